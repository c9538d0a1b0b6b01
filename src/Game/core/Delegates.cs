using System.Numerics;
using Engine.Objects;

namespace Utils;

// Partial so that CallbackAnimStrip can live beside the strip type it carries.
public static partial class Delegates
{
    public delegate void Callback();

    public delegate void CallbackInt(int value);

    public delegate void CallbackGO(GameObject value);

    public delegate void CallbackFloatPrm(float value);

    public delegate void CallbackVector3Prm(Vector3 value);
}
