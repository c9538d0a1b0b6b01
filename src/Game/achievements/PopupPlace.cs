using System.Numerics;
using Engine.Animation;
using Engine.Interface;
using Engine.Objects;

/// <summary>Where the achievement popup hangs from the top edge: in the title's place above the board, which the
/// level's name leaves to it, or in the top left corner over the result window, whose own title and group count
/// stand at the top centre and right. While the result window holds back to let the board show its clear, the popup
/// waits above the edge with it: in the corner it would hang over the game screen's buttons.</summary>
public sealed class PopupPlace : Component
{
    public RectTransform? panel;
    public Animator? slide;
    public float cornerX;
    public float hiddenY;

    protected override void Update()
    {
        if (panel is null)
        {
            return;
        }
        var result = ResultWindowUp();
        var anchor = new Vector2(result is null ? 0.5f : 0f, 1f);
        if (panel.AnchorMin != anchor)
        {
            panel.AnchorMin = panel.AnchorMax = anchor;
            panel.AnchoredPosition = panel.AnchoredPosition with { X = result is null ? 0f : cornerX };
        }
        var waiting = result is not null && ResultWindowLayout.HoldingBack(result);
        if (slide is not null)
        {
            slide.Enabled = !waiting;
        }
        if (waiting)
        {
            panel.AnchoredPosition = panel.AnchoredPosition with { Y = hiddenY };
        }
    }

    private GameObject? ResultWindowUp() =>
        World.Interface.Windows.Open.FirstOrDefault(static window => window.GetComponent<WindowGameOver>() is not null);

}
