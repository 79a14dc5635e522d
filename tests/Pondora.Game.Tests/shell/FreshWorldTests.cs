using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Pondora.Game.Tests.Shell;

/// <summary>
/// A second world in one process must start like the first world of a fresh process. The fresh
/// process is the game's assembly loaded once more into its own load context, whose statics have
/// never been touched; the engine stays shared, so that copy can install into a real world too.
/// </summary>
public class FreshWorldTests
{
    /// <summary>
    /// Statics a new world leaves alone on purpose. A read-only collection that a fresh process already
    /// fills is a constant table and is not checked either.
    /// </summary>
    private static readonly HashSet<string> LeftAlone = new()
    {
        // The host's settings: the application sets them before any world, tests set their own.
        "Platform.urlOpener", "Platform.device", "BuildSettings.supportAddress",
        // Generated pictures: the same pixels every time they are drawn.
        "SwatchArt._sprite", "SwatchArt._hue", "SwatchArt._ring", "CloudArt._sprite",
        // The cave's effect players notice a new world by themselves and start over.
        "CaveSound._player", "CaveSound._world", "CaveSound.Effects", "CaveSound.LastPlayed", "CaveSound.Played",
        // The depth of gates triggering gates, counted up and down again in a try/finally.
        "SpawnGate._triggerDepth",
        // A developer's switch for the scripts' step-by-step log lines, like the log itself.
        "ScriptLog.steps",
    };

    [Fact]
    public void Every_static_of_the_game_starts_a_new_world_as_in_a_fresh_process()
    {
        var fresh = FreshProcessStatics();
        Assert.Contains("VUKVariable.icurrentLevel", fresh.Keys);
        Assert.Contains("TakeItemInRange.s_target", fresh.Keys);
        var tables = MutableStatics(typeof(Data).Assembly).Where(f => IsConstantTable(f, fresh)).Select(NameOf).ToHashSet();
        bool IsChecked(string name) => !LeftAlone.Contains(name) && !tables.Contains(name);

        // Every test before this one has played with the statics already: the first world must not see it.
        using (var first = GameWorld.CreateForTests(settings: new MemorySettingsStore()))
        {
            GameSetup.Install(first);
            AssertFresh(fresh, IsChecked, "the first world of this test");
            var checkedStatics = MutableStatics(typeof(Data).Assembly).Where(f => IsChecked(NameOf(f))).ToList();
            foreach (var field in checkedStatics) Dirty(field);
            var untouched = checkedStatics.Where(f => Describe(f.GetValue(null), 0) == fresh[NameOf(f)]).Select(NameOf).ToList();
            Assert.True(untouched.Count == 0, "this test cannot change, so cannot check: " + string.Join(", ", untouched));
        }

        using var second = GameWorld.CreateForTests(settings: new MemorySettingsStore());
        GameSetup.Install(second);
        AssertFresh(fresh, IsChecked, "a world after one that changed every static");
    }

    private static void AssertFresh(Dictionary<string, string> fresh, Func<string, bool> isChecked, string which)
    {
        var now = Snapshot(typeof(Data).Assembly);
        var leaked = fresh.Keys.Where(k => isChecked(k) && now[k] != fresh[k])
            .Select(k => $"{k}: fresh {fresh[k]}, now {now[k]}").ToList();
        Assert.True(leaked.Count == 0,
            $"statics that {which} does not start with (reset them in GameStatics, or make a constant table read-only):\n"
            + string.Join("\n", leaked));
    }

    [Fact]
    public void A_new_world_forgets_the_zone_the_last_run_and_the_choices_of_the_previous_one()
    {
        using (var first = GameWorld.CreateForTests())
        {
            GameSetup.Install(first);
            VUKVariable.icurrentLevel = 7;
            CaveEnd.caveDist = 843;
            CaveEnd.caveCoin = 57;
            CaveEnd.banked = true;
            PrizeMachineCtrl.keycount = 3;
            DuckCreator.currentSelectHat = 12;
            DuckCreator.currentSelectName = "PUDDLE";
        }

        using var second = GameWorld.CreateForTests();
        GameSetup.Install(second);
        Assert.Equal(1, CaveControl.ContinuePrice);
        Assert.Equal((0, 0, false), (CaveEnd.caveDist, CaveEnd.caveCoin, CaveEnd.banked));
        Assert.Equal(20, PrizeMachineCtrl.keycount);
        Assert.Equal((0, "AAAAAA"), (DuckCreator.currentSelectHat, DuckCreator.currentSelectName));
    }

    // ---------------- the fresh process ----------------

    private static Dictionary<string, string> FreshProcessStatics()
    {
        var context = new AssemblyLoadContext("fresh game", isCollectible: true);
        try
        {
            // Only the game is loaded again; the engine and everything else resolve to the ones already loaded.
            var game = context.LoadFromAssemblyPath(typeof(Data).Assembly.Location);
            using var world = GameWorld.CreateForTests(settings: new MemorySettingsStore());
            // The copy registers its own factories in the engine's template registry, which every world
            // shares; the worlds this test installs afterwards register this assembly's again.
            game.GetType("Pondora.Game.GameSetup", throwOnError: true)!.GetMethod("Install")!.Invoke(null, new object[] { world });
            return Snapshot(game);
        }
        finally { context.Unload(); }
    }

    // ---------------- reading and dirtying statics ----------------

    private static IEnumerable<FieldInfo> MutableStatics(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => !t.IsGenericTypeDefinition && !t.IsEnum && !t.IsDefined(typeof(CompilerGeneratedAttribute), false)
                && !t.FullName!.Contains('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && (!f.Name.Contains('<') || f.Name.EndsWith("k__BackingField", StringComparison.Ordinal)))
            // A read-only field can only change through its contents, so only read-only collections count.
            .Where(f => !f.IsInitOnly || IsMutableCollection(f.FieldType));

    private static bool IsConstantTable(FieldInfo f, Dictionary<string, string> fresh) =>
        f.IsInitOnly && fresh.TryGetValue(NameOf(f), out var text) && text != "[]";

    private static bool IsMutableCollection(Type t) =>
        !t.IsArray && (typeof(IList).IsAssignableFrom(t) || typeof(IDictionary).IsAssignableFrom(t)
            || t.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ISet<>)));

    private static string NameOf(FieldInfo f)
    {
        var name = f.Name.EndsWith("k__BackingField", StringComparison.Ordinal) ? f.Name[1..f.Name.IndexOf('>')] : f.Name;
        return f.DeclaringType!.Name + "." + name;
    }

    private static Dictionary<string, string> Snapshot(Assembly assembly)
    {
        var values = new Dictionary<string, string>();
        foreach (var f in MutableStatics(assembly)) values[NameOf(f)] = Describe(f.GetValue(null), 0);
        return values;
    }

    /// <summary>Changes a static the way a game in progress would, so that a missing reset shows.</summary>
    private static void Dirty(FieldInfo f)
    {
        var t = f.FieldType;
        var value = f.GetValue(null);
        if (value is IList list) { list.Add(Sample(ElementType(t, 0))); return; }
        if (value is IDictionary map) { map[Sample(ElementType(t, 0))] = Sample(ElementType(t, 1)); return; }
        if (value != null && IsMutableCollection(t)) { t.GetMethod("Add")!.Invoke(value, new[] { Sample(ElementType(t, 0)) }); return; }
        if (f.IsInitOnly) return;
        object dirty = value switch
        {
            int i => i + 17,
            float x => x + 1.5f,
            bool b => !b,
            string s => s + "~",
            null when t == typeof(string) => "left over",
            null when t == typeof(GameObject) => new GameObject("left over"),
            null when typeof(Component).IsAssignableFrom(t) && !t.IsAbstract => new GameObject("left over").AddComponent(t),
            null when !t.IsAbstract && !t.IsInterface && t.GetConstructor(Type.EmptyTypes) != null
                && !typeof(EngineObject).IsAssignableFrom(t) => Activator.CreateInstance(t),
            null => null,
            _ when t.IsEnum => Enum.ToObject(t, Convert.ToInt32(value, CultureInfo.InvariantCulture) + 1),
            _ when t.IsValueType => Activator.CreateInstance(t),
            _ => null,
        };
        f.SetValue(null, dirty);
    }

    private static Type ElementType(Type collection, int index)
    {
        for (var t = collection; t != null; t = t.BaseType)
            if (t.IsGenericType) return t.GetGenericArguments()[Math.Min(index, t.GetGenericArguments().Length - 1)];
        return typeof(object);
    }

    private static object Sample(Type t)
    {
        if (t == typeof(string)) return "left over";
        if (t == typeof(int)) return 98765;
        if (t.IsValueType) return Activator.CreateInstance(t);
        if (t.GetConstructor(Type.EmptyTypes) != null && !t.IsAbstract && !typeof(EngineObject).IsAssignableFrom(t)) return Activator.CreateInstance(t);
        return null;
    }

    /// <summary>A value as text, comparable across load contexts: numbers and texts, then fields, a few levels deep.</summary>
    private static string Describe(object value, int depth)
    {
        switch (value)
        {
            case null: return "null";
            case string s: return "\"" + s + "\"";
            case IFormattable f when value.GetType().IsPrimitive || value is decimal: return f.ToString(null, CultureInfo.InvariantCulture);
            case bool b: return b ? "true" : "false";
            case Delegate d: return "delegate " + d.Method.Name;
            case EngineObject o: return "object " + o.GetType().Name;
        }
        var t = value.GetType();
        if (t.IsEnum) return value.ToString()!;
        if (depth > 3) return t.Name;
        if (value is IEnumerable items)
            return "[" + string.Join(", ", items.Cast<object>().Select(i => Describe(i, depth + 1))) + "]";
        var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return t.Name + "{" + string.Join(", ", fields.Select(f => f.Name + "=" + Describe(f.GetValue(value), depth + 1))) + "}";
    }
}
