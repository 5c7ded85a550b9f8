using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using WordSplash.Game.Content;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Tests.Gameplay;

/// <summary>
/// The only static state is what the game's design names: the cross-scene globals, the constants, and the
/// references each screen's controller publishes. Everything else lives on an engine, a scene or a component,
/// so two games in one process (the tests run hundreds) cannot reach into each other.
/// </summary>
public class StaticStateTests
{
    private static readonly Type[] Designed = [typeof(Globals), typeof(Constants), typeof(WordLogic), typeof(WordTitle), typeof(WordGameOver)];

    private static readonly Assembly[] Product = [typeof(Engine).Assembly, typeof(GameSetup).Assembly, typeof(WordSplash.Desktop.WindowSize).Assembly];

    private static IEnumerable<FieldInfo> StaticFields() =>
        Product.SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !IsNestedInGenerated(t))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsDefined(typeof(CompilerGeneratedAttribute), false));

    private static bool IsNestedInGenerated(Type t)
    {
        for (Type? d = t.DeclaringType; d != null; d = d.DeclaringType)
            if (d.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }

    private static string Name(FieldInfo f) => f.DeclaringType!.FullName + "." + f.Name;

    [Fact]
    public void Only_the_designed_statics_can_be_written()
    {
        var writable = StaticFields().Where(f => !f.IsInitOnly && !Designed.Contains(f.DeclaringType)).Select(Name).ToList();
        Assert.Empty(writable);
    }

    [Fact]
    public void No_public_static_collection_can_be_changed_from_outside()
    {
        // The player textures are specified as a list that is built once and never changed.
        var open = StaticFields()
            .Where(f => f.IsPublic || f.IsAssembly)
            .Where(f => f.FieldType.IsArray || (typeof(IList).IsAssignableFrom(f.FieldType) && !f.FieldType.IsValueType))
            .Where(f => f.Name != nameof(Constants.RES_PLAYER_TEXTURES))
            .Select(Name).ToList();
        Assert.Empty(open);
    }
}
