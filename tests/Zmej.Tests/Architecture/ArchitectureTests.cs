/*
 * Checks the layering at two levels. Whole assemblies are compared by their reference lists, while
 * mini-games, the prison and location scripts are compared type by type through TypeReferences.Of.
 * The two finder methods return "A -> B" strings, so a failing Assert.Empty names the offenders.
 * The same finders also run over fixture types that break the rules on purpose, which shows that
 * an empty result for the game means something.
 */
using System.Reflection;
using Zmej.Engine;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Synthesis;

namespace Zmej.Tests.Architecture;

/// <summary>
/// The layers point one way (Desktop → Game → Engine), only the window knows Raylib, and the
/// games and story screens talk through the services rather than to each other.
/// </summary>
public sealed class ArchitectureTests
{
    /// <summary>
    /// Each assembly is reached through a type that lives in it, so moving that type to another
    /// assembly changes what is tested.
    /// </summary>
    private static readonly Assembly Engine = typeof(Node).Assembly;
    private static readonly Assembly Game = typeof(SS).Assembly;
    private static readonly Assembly Synthesis = typeof(SoundRecipes).Assembly;

    /// <summary>
    /// The first name must be the simple name of one of the three assemblies above, since the test
    /// looks it up with Single. The second is compared for an exact match.
    /// </summary>
    public static TheoryData<string, string> ForbiddenAssemblyReferences => new()
    {
        { "Zmej.Engine", "Zmej.Game" },
        { "Zmej.Engine", "Zmej.Desktop" },
        { "Zmej.Engine", "Zmej.Synthesis" },
        { "Zmej.Engine", "Raylib-cs" },
        { "Zmej.Synthesis", "Zmej.Game" },
        { "Zmej.Synthesis", "Raylib-cs" },
        { "Zmej.Game", "Zmej.Desktop" },
        { "Zmej.Game", "Raylib-cs" },
    };

    [Theory]
    [MemberData(nameof(ForbiddenAssemblyReferences))]
    public void An_assembly_does_not_reference_what_its_layer_must_not_know(string assembly, string forbidden)
    {
        var a = new[] { Engine, Game, Synthesis }.Single(x => x.GetName().Name == assembly);
        Assert.DoesNotContain(forbidden, a.GetReferencedAssemblies().Select(r => r.Name));
    }

    [Fact]
    public void No_mini_game_or_the_prison_uses_another()
    {
        Assert.Empty(CrossAreaUses(Game.GetTypes(), "Zmej.Game.Minigames.", "Zmej.Game.Prison"));
    }

    [Fact]
    public void No_location_script_uses_another_screens_script()
    {
        Assert.Empty(ScriptToScriptUses(Game.GetTypes()));
    }

    [Fact]
    public void The_checks_see_a_forbidden_use_in_a_method_body_or_a_signature()
    {
        const string root = "Zmej.Tests.Architecture.Fixture";
        // Namespace is null for types outside a namespace, hence the comparison with true.
        var fixtures = typeof(ArchitectureTests).Assembly.GetTypes()
            .Where(t => t.Namespace?.StartsWith(root, StringComparison.Ordinal) == true)
            .ToArray();

        // Exactly two uses are expected: DartBoard's method body reaches CardTable, and Cell's
        // signature names DartBoard. CardDeck uses CardTable within its own area and must not be
        // listed.
        var cross = CrossAreaUses(fixtures, root + ".Minigames.", root + ".Jail");
        Assert.Contains(cross, u => u.Contains("DartBoard") && u.Contains("CardTable"));
        Assert.Contains(cross, u => u.Contains("Cell") && u.Contains("DartBoard"));
        Assert.DoesNotContain(cross, u => u.StartsWith(root + ".Minigames.Cards", StringComparison.Ordinal));
        Assert.Equal(2, cross.Count);

        var scripts = ScriptToScriptUses(fixtures);
        Assert.Equal(["Zmej.Tests.Architecture.Fixture.Story.Cellar -> Zmej.Tests.Architecture.Fixture.Story.Attic"], scripts);
    }

    /// <summary>"A -> B" for each type of one area (a mini-game's namespace or the prison) that uses a type of another.</summary>
    private static List<string> CrossAreaUses(IEnumerable<Type> types, string gamesPrefix, string prisonNamespace)
    {
        // Names the area a type belongs to, or null if none. The first namespace segment after the
        // prefix decides, so a type in "Minigames.Darts.Parts" would count as "Minigames.Darts".
        string? Area(Type t)
        {
            var ns = (t.IsNested ? OuterMost(t) : t).Namespace ?? "";
            if (ns == prisonNamespace || ns.StartsWith(prisonNamespace + ".", StringComparison.Ordinal))
                return prisonNamespace;
            if (!ns.StartsWith(gamesPrefix, StringComparison.Ordinal))
                return null;
            var rest = ns[gamesPrefix.Length..];
            var dot = rest.IndexOf('.');
            return gamesPrefix + (dot < 0 ? rest : rest[..dot]);
        }

        var uses = new List<string>();
        // Nested types are skipped because TypeReferences.Of already includes their uses under the
        // outer type; visiting them too would report those twice.
        foreach (var t in types.Where(t => !t.IsNested))
        {
            var area = Area(t);
            if (area == null)
                continue;
            foreach (var used in TypeReferences.Of(t))
                if (Area(used) is { } other && other != area)
                    uses.Add($"{t.FullName} -> {used.FullName}");
        }
        return uses;
    }

    /// <summary>"A -> B" for each location script that names another screen's script.</summary>
    private static List<string> ScriptToScriptUses(IEnumerable<Type> types)
    {
        // Abstract types do not count, so scripts may share a base class. The fixture base is
        // accepted as well, which lets the same finder run over the fixtures.
        static bool IsScript(Type t) => !t.IsAbstract
            && (typeof(LocationScript).IsAssignableFrom(t) || typeof(Fixture.Story.FixtureScript).IsAssignableFrom(t));
        var uses = new List<string>();
        foreach (var t in types.Where(t => !t.IsNested && IsScript(t)))
            foreach (var used in TypeReferences.Of(t))
            {
                // A nested type is charged to its outermost type, so a script using its own
                // closures is not a finding and using another script's nested type is.
                var outer = used.IsNested ? OuterMost(used) : used;
                if (outer != t && IsScript(outer))
                    uses.Add($"{t.FullName} -> {outer.FullName}");
            }
        return uses;
    }

    private static Type OuterMost(Type t)
    {
        while (t.DeclaringType != null)
            t = t.DeclaringType;
        return t;
    }
}
