using System.Numerics;
using Engine.Interface;
using Engine.Objects;

/// <summary>Where the achievement popup hangs from the top edge: in the title's place above the board, which the
/// level's name leaves to it, or in the top left corner over the result window, whose own title and group count
/// stand at the top centre and right.</summary>
public sealed class PopupPlace : Component
{
    public RectTransform? panel;
    public float cornerX;

    protected override void Update()
    {
        if (panel is null)
        {
            return;
        }
        var inCorner = ResultWindowUp();
        var anchor = new Vector2(inCorner ? 0f : 0.5f, 1f);
        if (panel.AnchorMin != anchor)
        {
            panel.AnchorMin = panel.AnchorMax = anchor;
            panel.AnchoredPosition = panel.AnchoredPosition with { X = inCorner ? cornerX : 0f };
        }
    }

    private bool ResultWindowUp() =>
        World.Interface.Windows.Open.Any(static window => window.GetComponent<WindowGameOver>() is not null);
}
