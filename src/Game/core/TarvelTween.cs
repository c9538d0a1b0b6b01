using System.Numerics;
using Engine;
using Engine.Objects;
using Engine.Timing;

// Moves, rotates or scales its object toward a target at a constant rate, one step per physics step.
// One tween of each kind runs at a time; the three kinds run side by side.
public sealed class TarvelTween : Component
{
    public enum TypeTween
    {
        Move = 0,
        Rotate = 1,
        Scale = 2,
    }

    public struct DataTween
    {
        public float x;
        public float y;
        public float z;
        public float time;
        public float speed;
        public bool isLocal;
        public bool ignoreTimeScale;
    }

    public delegate void CompleteAnimation();

    private const int KindCount = 3;

    private readonly Routine?[] routines = new Routine?[KindCount];
    private readonly CompleteAnimation?[] completeAnimations = new CompleteAnimation?[KindCount];

    // Alternating keys and values, for example Hash("position", target, "speed", 16f).
    public static Dictionary<string, object>? Hash(params object[] args)
    {
        if (args.Length % 2 != 0)
        {
            World.Current?.Log.Error("Tween Error: Hash requires an even number of arguments!");
            return null;
        }
        var table = new Dictionary<string, object>(args.Length / 2, StringComparer.Ordinal);
        for (var i = 0; i < args.Length; i += 2)
        {
            table.Add((string)args[i], args[i + 1]);
        }
        return table;
    }

    public void MoveTo(Dictionary<string, object>? prms) => LaunchTween(TypeTween.Move, prms);

    public void MoveTo(Dictionary<string, object>? prms, CompleteAnimation completeAnimation) =>
        LaunchTween(TypeTween.Move, prms, completeAnimation);

    public void RotateTo(Dictionary<string, object>? prms) => LaunchTween(TypeTween.Rotate, prms);

    public void RotateTo(Dictionary<string, object>? prms, CompleteAnimation completeAnimation) =>
        LaunchTween(TypeTween.Rotate, prms, completeAnimation);

    public void ScaleTo(Dictionary<string, object>? prms) => LaunchTween(TypeTween.Scale, prms);

    public void ScaleTo(Dictionary<string, object>? prms, CompleteAnimation completeAnimation) =>
        LaunchTween(TypeTween.Scale, prms, completeAnimation);

    // Leaves the object where the last step put it; no callback of a stopped tween is ever called.
    public void Stop()
    {
        foreach (var routine in routines)
        {
            routine?.Stop();
        }
    }

    private void LaunchTween(TypeTween type, Dictionary<string, object>? prms, CompleteAnimation completeAnimation)
    {
        LaunchTween(type, prms);
        completeAnimations[(int)type] = completeAnimation;
    }

    // A null table is what Hash gave for a bad argument list, already logged: nothing starts.
    private void LaunchTween(TypeTween type, Dictionary<string, object>? prms)
    {
        if (prms is null || !Exists || !GameObject.ActiveInHierarchy)
        {
            return;
        }
        var data = ParseParams(type, prms);
        var kind = (int)type;
        completeAnimations[kind] = null;
        routines[kind]?.Stop();
        routines[kind] = StartRoutine(LaunchItween(type, data));
    }

    private DataTween ParseParams(TypeTween type, Dictionary<string, object> prms)
    {
        var isLocal = Read(prms, "islocal", false);
        var current = ReadCurrent(type, isLocal);
        var target = Read(prms, "position",
            new Vector3(Read(prms, "x", current.X), Read(prms, "y", current.Y), Read(prms, "z", current.Z)));
        var speed = Read(prms, "speed", 0f);
        if (speed == 0f)
        {
            speed = Read(prms, "velocity", 0f);
        }
        return new DataTween
        {
            x = target.X,
            y = target.Y,
            z = target.Z,
            speed = speed,
            time = Read(prms, "time", 0f),
            isLocal = isLocal,
            ignoreTimeScale = Read(prms, "ignoretimescale", false),
        };
    }

    private static T Read<T>(Dictionary<string, object> prms, string key, T fallback)
    {
        if (!prms.TryGetValue(key, out var value))
        {
            return fallback;
        }
        return value is T typed
            ? typed
            : throw new ArgumentException(
                $"Tween parameter \"{key}\" must be a {typeof(T).Name}, not a {value?.GetType().Name ?? "null"}.");
    }

    private IEnumerator<object?> LaunchItween(TypeTween type, DataTween data)
    {
        // Nothing moves in the frame the tween starts, so a callback stored right after the start is in place.
        yield return Wait.FixedStep;
        var kind = (int)type;
        var target = new Vector3(data.x, data.y, data.z);
        var current = ReadCurrent(type, data.isLocal);
        var speed = data.speed == 0f ? Vector3.Distance(current, target) / data.time : data.speed;
        if (current == target)
        {
            Complete(kind);
            yield break;
        }
        // The engine ends this routine if the object leaves the active hierarchy, without a callback.
        while (true)
        {
            yield return Wait.FixedStep;
            current = ReadCurrent(type, data.isLocal);
            var stepLength = speed * (data.ignoreTimeScale ? World.Time.FixedDeltaTime : World.Time.DeltaTime);
            var next = MoveTowards(current, target, stepLength);
            var complete = Vector3.Distance(next, target) < stepLength;
            Write(type, data.isLocal, complete ? target : next);
            if (complete)
            {
                if (Exists)
                {
                    Complete(kind);
                }
                yield break;
            }
        }
    }

    // The slots are cleared before the callback runs, so a callback that starts the next leg replaces this one cleanly.
    private void Complete(int kind)
    {
        var callback = completeAnimations[kind];
        completeAnimations[kind] = null;
        routines[kind] = null;
        callback?.Invoke();
    }

    // Angles are read in [-180, 180] everywhere, also for the target components a table leaves out: read in [0, 360)
    // they would send an untouched axis the long way round (a current -10 defaulting to a target of 350).
    private Vector3 ReadCurrent(TypeTween type, bool isLocal) => type switch
    {
        TypeTween.Move => isLocal ? Transform.LocalPosition : Transform.Position,
        TypeTween.Rotate => CorrectAnglesToNegative(isLocal ? Transform.LocalEulerAngles : Transform.EulerAngles),
        _ => Transform.LocalScale,
    };

    private void Write(TypeTween type, bool isLocal, Vector3 value)
    {
        switch (type)
        {
            case TypeTween.Move when isLocal:
                Transform.LocalPosition = value;
                break;
            case TypeTween.Move:
                Transform.Position = value;
                break;
            case TypeTween.Rotate when isLocal:
                Transform.LocalEulerAngles = value;
                break;
            case TypeTween.Rotate:
                Transform.EulerAngles = value;
                break;
            default:
                Transform.LocalScale = value;
                break;
        }
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var offset = target - current;
        var distance = offset.Length();
        return distance <= maxStep ? target : current + offset / distance * maxStep;
    }

    private static Vector3 CorrectAnglesToNegative(Vector3 angles) =>
        new(Negative(angles.X), Negative(angles.Y), Negative(angles.Z));

    private static float Negative(float angle) => angle > 180f ? angle - 360f : angle;
}
