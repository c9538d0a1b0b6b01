using System.Numerics;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;

/// <summary>Sparks rising over an interface panel. The world's particle systems draw under the interface, so the
/// loading panel, which covers everything, carries its own: small turned squares, moved in real time so they keep
/// drifting while the game is paused. With reduce motion a third of them show, rising at half speed, as a burst's
/// sparks do.</summary>
public sealed class PanelSparks : Component
{
    private const float RiseSpeed = 120f;
    private const float Lifetime = 2.5f;

    private readonly List<(Image Image, RectTransform Rect, float Age, float Size)> sparks = new();

    public int count = 40;

    /// <summary>The group colour the sparks wear.</summary>
    public Color StartColor = Color.White;

    /// <summary>Texts the sparks keep off: a spark over one of them goes dark, so the words stay clean to read.</summary>
    public List<Label> keepClear = new();

    /// <summary>Multiplies the sparks' fade; the panel's animations drive it with the rest of the panel.</summary>
    public float Opacity { get; set; } = 1f;

    protected override void Awake()
    {
        for (var i = 0; i < count; i++)
        {
            var spark = World.CreateObject("Spark", Transform);
            var rect = spark.AddComponent<RectTransform>();
            var image = spark.AddComponent<Image>();
            image.RaycastTarget = false;
            spark.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
            // Spread the first ages so the sparks do not all start together.
            sparks.Add(Respawn(image, rect, Lifetime * i / count));
        }
    }

    protected override void Update()
    {
        var calm = ReduceMotion.Enabled;
        var delta = World.Time.UnscaledDeltaTime * (calm ? BurstOnEnable.CALM_SPEED : 1f);
        for (var i = 0; i < sparks.Count; i++)
        {
            var (image, rect, age, size) = sparks[i];
            age += delta;
            if (age >= Lifetime)
            {
                sparks[i] = Respawn(image, rect, 0f);
                continue;
            }
            rect.AnchoredPosition += new Vector2(0f, RiseSpeed * delta * (size / 16f));
            // In and out, brightest half way through its life.
            var fade = OverText(rect.ScreenRect) ? 0f : MathF.Sin(MathF.PI * age / Lifetime);
            var shown = !calm || i % BurstOnEnable.CALM_SHARE == 0;
            image.Color = StartColor.WithAlpha(shown ? StartColor.A * fade * Opacity : 0f);
            sparks[i] = (image, rect, age, size);
        }
    }

    // The text's box grown by a margin, so a spark goes dark before it touches a letter.
    private bool OverText(Rect spark)
    {
        foreach (var text in keepClear)
        {
            var box = text.DrawnBox;
            var margin = spark.Width + 8f;
            if (box.Width > 0f && text.GameObject.ActiveInHierarchy
                && spark.Center.X > box.X - margin && spark.Center.X < box.X + box.Width + margin
                && spark.Center.Y > box.Y - margin && spark.Center.Y < box.Y + box.Height + margin)
            {
                return true;
            }
        }
        return false;
    }

    private (Image, RectTransform, float, float) Respawn(Image image, RectTransform rect, float age)
    {
        var area = GetComponent<RectTransform>()?.Rect.Size ?? Canvas.DefaultReferenceResolution;
        var random = World.Random;
        var size = 6f + random.NextSingle() * 16f;
        rect.SizeDelta = new Vector2(size);
        rect.AnchoredPosition = new Vector2((random.NextSingle() - 0.5f) * area.X, (random.NextSingle() - 0.6f) * area.Y);
        image.Color = Color.Clear;
        return (image, rect, age, size);
    }
}
