using System.Numerics;
using Engine.Objects;
using Engine.Timing;

// An explosion effect object: shakes the camera when shown and switches itself off after a while.
public sealed class Explosion : Component
{
    public float timeExplode = 2f;

    public void Activate(Vector3 pos)
    {
        Transform.Position = pos;
        GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        EventManager.DispatchEvent(CameraShake.SHAKE);
        StartRoutine(SwitchOffLater());
    }

    private IEnumerator<object?> SwitchOffLater()
    {
        yield return new WaitSeconds(timeExplode);
        if (GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
        }
    }
}
