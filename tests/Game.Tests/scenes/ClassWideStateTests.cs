using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Animation;

namespace Game.Tests.Scenes;

// Every class-wide field of the game is written with a value no run starts with, then the new-run reset must bring
// each one back: a field added without its reset fails here, not as a stale object found by the next world.
public sealed class ClassWideStateTests
{
    // Readonly tables that hold mutable types but are filled where they are declared and only read after.
    private static readonly Dictionary<string, string> Tables = new()
    {
        ["DataKeys.keysSymbols"] = "the key names shown for each key code, built once",
        ["VolumeManager.types"] = "the setting of each volume kind",
        ["WindowGameOver.NeuronActions"] = "the achievement counted for each colour group",
        ["ClassWide.Resets"] = "the resets themselves, each registered by the class whose state it clears",
        ["EditorTool.Link"] = "the palette's link tool, an immutable record",
        ["PieceLook.None"] = "the floor's look of nothing, an immutable record",
        ["PieceMeeting.None"] = "the meeting of a piece with nothing to learn, an immutable record",
        ["Languages.English"] = "the built-in English language, an immutable record",
        ["Languages.Russian"] = "the built-in Russian language, an immutable record",
    };

    private static readonly Assembly Game = typeof(GlowpathGame).Assembly;

    [Fact]
    public void The_new_run_reset_brings_back_every_class_wide_field_of_the_game()
    {
        ClassWide.ResetAll();
        var fields = StateFields().ToList();
        var fresh = fields.ToDictionary(f => f, Snapshot);

        foreach (var field in fields)
        {
            Dirty(field);
        }
        Assert.Empty(fields.Where(f => Equals(Snapshot(f), fresh[f])).Select(Name));

        ClassWide.ResetAll();
        Assert.Empty(fields.Where(f => !Equals(Snapshot(f), fresh[f])).Select(Name));
    }

    [Fact]
    public void Every_table_let_through_is_still_a_field_of_the_game()
    {
        var names = ClassWideFields().Select(Name).ToHashSet();

        Assert.Subset(names, Tables.Keys.ToHashSet());
    }

    private static IEnumerable<FieldInfo> ClassWideFields() =>
        Game.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral);

    private static IEnumerable<FieldInfo> StateFields() => ClassWideFields().Where(f => !f.IsInitOnly || HoldsState(f));

    // A readonly field holds state when what it points at can change: a collection or an instance holder. Values,
    // read-only views, arrays, animations and settings (whose values live in each world's store) are tables:
    // written where they are declared and only read after.
    private static bool HoldsState(FieldInfo field)
    {
        var type = field.FieldType;
        if (type.IsValueType || type == typeof(string) || type.IsArray || type == typeof(AnimatorController)
            || IsSetting(type)
            || type.IsInterface && type.Name.StartsWith("IReadOnly", StringComparison.Ordinal)
            || Tables.ContainsKey(Name(field)))
        {
            return false;
        }
        return typeof(IDictionary).IsAssignableFrom(type) || typeof(IList).IsAssignableFrom(type)
            || typeof(SingleInstance).IsAssignableFrom(type)
                ? true
                : throw new InvalidOperationException($"{Name(field)}: a table, or state this test must learn to change?");
    }

    private static bool IsSetting(Type? type) =>
        type is not null && (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Engine.Settings.Setting<>)
            || IsSetting(type.BaseType));

    // What a run could have changed: a collection's size, a holder's instance, the field's value, or the kind of
    // object it holds (the reset may make a fresh one).
    private static object? Snapshot(FieldInfo field) => field.GetValue(null) switch
    {
        ICollection collection => collection.Count,
        SingleInstance holder => HolderField(holder).GetValue(holder),
        null or string or ValueType => field.GetValue(null),
        var value => value.GetType(),
    };

    private static void Dirty(FieldInfo field)
    {
        switch (field.GetValue(null))
        {
            case Array array:
                field.SetValue(null, Array.CreateInstance(array.GetType().GetElementType()!, array.Length + 1));
                break;
            case IDictionary map:
                var arguments = map.GetType().GetGenericArguments();
                map[Make(arguments[0])] = Make(arguments[1]);
                break;
            case IList list:
                list.Add(Make(list.GetType().GetGenericArguments()[0]));
                break;
            case SingleInstance holder:
                HolderField(holder).SetValue(holder, Make(holder.GetType().GetGenericArguments()[0]));
                break;
            case var value:
                field.SetValue(null, Other(field.FieldType, value));
                break;
        }
    }

    private static object? Other(Type type, object? value) => value switch
    {
        bool flag => !flag,
        int number => number + 7,
        long number => number + 7,
        double number => number + 7,
        string text => text + "~",
        Enum => Enum.GetValues(type).Cast<object>().FirstOrDefault(v => !v.Equals(value))
            ?? Enum.ToObject(type, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) + 1),
        null => Make(type),
        _ when type.IsValueType => Equals(value, Activator.CreateInstance(type))
            ? throw new InvalidOperationException($"No other value of {type.Name} to write.")
            : Activator.CreateInstance(type),
        _ => null,
    };

    // A value of the type that no run starts with; components are made bare, outside any world.
    private static object Make(Type type)
    {
        if (type == typeof(string))
        {
            return "~";
        }
        if (type.IsEnum)
        {
            return Enum.GetValues(type).GetValue(0)!;
        }
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var parameters = type.GetMethod("Invoke")!.GetParameters()
                .Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Empty(), parameters).Compile();
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>))
        {
            return Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(type.GetGenericArguments()))!;
        }
        var concrete = type.IsInterface || type.IsAbstract
            ? Game.GetTypes().First(t => type.IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            : type;
        // A type built only from its parts (a board, say) is made bare: the test only needs it to be there.
        return concrete.GetConstructor(Type.EmptyTypes) is not null
            ? Activator.CreateInstance(concrete)!
            : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(concrete);
    }

    private static FieldInfo HolderField(SingleInstance holder) =>
        holder.GetType().GetField("current", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("The holder keeps its instance under another name.");

    private static string Name(FieldInfo field)
    {
        var name = field.Name;
        // An auto-property's field is named after the property.
        if (name.StartsWith('<') && name.IndexOf('>', StringComparison.Ordinal) is var end and > 0)
        {
            name = name[1..end];
        }
        return $"{field.DeclaringType!.Name}.{name}";
    }
}
