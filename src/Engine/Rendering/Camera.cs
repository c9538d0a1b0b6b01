using System.Numerics;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>An orthographic camera looking down the z axis at its object's position; z rotation is not followed.</summary>
/// <remarks>Screen effects are components of their own on the camera's object (<see cref="ScreenEffect"/>).</remarks>
public sealed class Camera : Component
{
    private readonly List<ScreenEffect> _effects = new();
    private float _orthographicSize = 5f;
    private WorldRect? _fitRegion;
    private float _fitMargin;

    /// <summary>Half the height of the view in world units. Setting it drops a region set by <see cref="Fit"/>.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            _orthographicSize = value;
            _fitRegion = null;
        }
    }

    public Color Background { get; set; } = Color.Black;

    /// <summary>False: the camera draws over what earlier cameras drew instead of filling the screen first.</summary>
    public bool ClearBackground { get; set; } = true;

    /// <summary>Cameras draw from the lowest depth up.</summary>
    public int Depth { get; set; }

    internal long CreationOrder { get; } = CreationSequence.Next();

    /// <summary>Centres the camera on <paramref name="region"/> and keeps the region plus <paramref name="margin"/>
    /// world units on every side in view at whatever size the window has.</summary>
    public void Fit(WorldRect region, float margin)
    {
        _fitRegion = region;
        _fitMargin = margin;
        var center = region.Center;
        Transform.Position = new Vector3(center, Transform.Position.Z);
    }

    /// <summary>Half the view height for a render area of the given size.</summary>
    public float HalfHeightFor(int width, int height)
    {
        if (_fitRegion is not { } region || width <= 0 || height <= 0)
        {
            return _orthographicSize;
        }
        var aspect = width / (float)height;
        var halfWidth = region.Width / 2f + _fitMargin;
        var halfHeight = region.Height / 2f + _fitMargin;
        return MathF.Max(halfHeight, halfWidth / aspect);
    }

    public CameraView ViewFor(int width, int height)
    {
        var position = Transform.Position;
        return new CameraView(new Vector2(position.X, position.Y), HalfHeightFor(width, height), width, height);
    }

    /// <summary>The effects of the enabled effect components on the camera's object.</summary>
    public ScreenEffectSettings GatherEffects()
    {
        var settings = new ScreenEffectSettings { Time = (float)World.Time.FrameRealTime };
        _effects.Clear();
        GameObject.GetComponents(_effects);
        foreach (var effect in _effects)
        {
            if (effect.IsActiveAndEnabled)
            {
                settings = effect.AddTo(settings);
            }
        }
        _effects.Clear();
        return settings;
    }
}
