using System.Numerics;
using Engine.Interface;
using Engine.Objects;
using Engine.Platform;

/// <summary>Sizes a backing plate for the kind of machine: a console's television, a phone, or a computer.</summary>
public sealed class SubstrateConfigurator : Component
{
    public RectTransform? rectTransform;
    public float pcWidth;
    public float pcHeight;
    public float consoleWidth;
    public float consoleHeight;
    public float mobileWidth;
    public float mobileHeight;

    protected override void Awake()
    {
        if (rectTransform is null)
        {
            return;
        }
        rectTransform.SizeDelta = World.Platform.Kind switch
        {
            PlatformKind.Console => new Vector2(consoleWidth, consoleHeight),
            PlatformKind.Mobile => new Vector2(mobileWidth, mobileHeight),
            _ => new Vector2(pcWidth, pcHeight),
        };
    }
}
