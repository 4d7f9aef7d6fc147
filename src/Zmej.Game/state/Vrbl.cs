using Zmej.Engine;

namespace Zmej.Game.State;

/// <summary>
/// The dialog variables: how a dialog block tells the code around it which way it ended.
/// All state is static and lives for the process; the map is built once.
/// </summary>
public sealed class Vrbl : Component
{
    public const string YesNoNull = "null(1)";
    public const string YesNoYes = "yes(2)";
    public const string YesNoNo = "no(3)";
    public const string YesNoFour = "(4)";
    public const string YesNoFive = "(5)";

    public static List<VrblList> Vrbls = Defaults();

    public static Dictionary<Value, VrblList> VrblsDic = new();

    private static bool _built;

    public static List<VrblList> Defaults() => new()
    {
        new VrblList { Name = Value.YesNo, Set = new() { YesNoNull, YesNoYes, YesNoNo, YesNoFour, YesNoFive }, crnt = "" },
    };

    public static string Get(Value name) => VrblsDic.TryGetValue(name, out var v) ? v.crnt : "";

    /// <summary>Any string is accepted; the offered values are a help for writers, not a rule.</summary>
    public static void Set(Value name, string value)
    {
        if (VrblsDic.TryGetValue(name, out var v))
            v.crnt = value ?? "";
        else
            Log.Warning($"no dialog variable {name}");
    }

    /// <summary>Builds the map the first time only.</summary>
    public static void UpdateVrbls()
    {
        if (_built)
            return;
        Test();
    }

    /// <summary>Builds the map again from the list, whatever was built before.</summary>
    public static void Test()
    {
        VrblsDic = new Dictionary<Value, VrblList>();
        foreach (var v in Vrbls)
        {
            if (!VrblsDic.TryAdd(v.Name, v))
                Log.Warning($"dialog variable {v.Name} is listed twice");
        }
        _built = true;
    }

    internal static void ResetStatics()
    {
        Vrbls = Defaults();
        VrblsDic = new Dictionary<Value, VrblList>();
        _built = false;
    }
}
