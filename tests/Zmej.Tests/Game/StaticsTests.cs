using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zmej.Game;
using Zmej.Game.Host;

namespace Zmej.Tests.Game;

public sealed class StaticsTests
{
    /// <summary>
    /// Every class of the game that keeps mutable statics must be put back by
    /// <see cref="GameStatics.Reset"/>, or a test would see the previous test's game.
    /// </summary>
    [Fact]
    public void Every_class_with_mutable_statics_can_be_reset()
    {
        var game = typeof(GameHost).Assembly;
        var missing = new List<string>();
        foreach (var type in game.GetTypes())
        {
            var statics = type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsLiteral && !(f.IsInitOnly && IsImmutable(f.FieldType)))
                .ToList();
            if (statics.Count == 0 || type.Name.StartsWith('<') || typeof(JsonSerializerContext).IsAssignableFrom(type))
                continue;
            if (type.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public) == null)
                missing.Add($"{type.FullName}: {string.Join(", ", statics.Select(f => f.Name))}");
        }
        Assert.Empty(missing);
    }

    private static bool IsImmutable(Type t) =>
        t.IsPrimitive || t.IsEnum || t.IsValueType || t == typeof(string) || t == typeof(decimal)
        // Serializer options and contexts are frozen once used.
        || t == typeof(JsonSerializerOptions) || typeof(JsonSerializerContext).IsAssignableFrom(t)
        || t.Name.StartsWith("IReadOnly", StringComparison.Ordinal) || t.Name.StartsWith("Frozen", StringComparison.Ordinal);
}
