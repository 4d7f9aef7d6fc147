/*
 * Lets a script read and change the running game: fields of the saved record SS.sv, the current
 * location and the missions. Register binds the handlers in ScriptCommands, and ScriptRunner calls
 * them with the words that follow the command. Bad input becomes a ScriptError, which ends the
 * run. The handlers that change the game step one frame after the change, while dump and screen
 * only print and step none. Location and mission changes go through delegates that must already be
 * set by their managers.
 */
using System.Globalization;
using System.Reflection;
using Zmej.Engine;
using Zmej.Game.Flow;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Timers;

namespace Zmej.Game.Host;

/// <summary>Script commands over the saved record, the missions and the location manager.</summary>
internal static class StateScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register("set", Set);
        ScriptCommands.Register("dump", Dump);
        ScriptCommands.Register("screen", Screen);
        ScriptCommands.Register("goto", Goto);
        ScriptCommands.Register("mission", Missions);
    }

    /// <summary>
    /// The first argument is a dotted path into the record. For "A.B 5" the loop steps from the
    /// record into the object held by A, then B is set on that object to 5.
    /// </summary>
    private static void Set(ScriptContext ctx, string[] args)
    {
        if (args.Length < 2)
            throw new ScriptError("set: needs a field and a value");
        var path = args[0].Split('.');
        object target = SS.sv;
        for (var i = 0; i < path.Length - 1; i++)
        {
            var f = Field(target, path[i]);
            target = f.GetValue(target) ?? throw new ScriptError($"set: {path[i]} is empty");
        }
        var field = Field(target, path[^1]);
        // The runner splits a line on white space, so a value of several words is joined again
        // here, with a single space between words however many were typed.
        var text = string.Join(' ', args[1..]);
        field.SetValue(target, Parse(field.FieldType, text, args[0]));
        ctx.Frames(1);
    }

    /// <summary>
    /// Finds public instance fields only, with the exact case of the name; a property is reported
    /// as a missing field.
    /// </summary>
    private static FieldInfo Field(object target, string name) =>
        target.GetType().GetField(name, BindingFlags.Instance | BindingFlags.Public)
        ?? throw new ScriptError($"set: the record has no field {name}");

    /// <summary>
    /// The field's declared type decides how the text is read. Text that does not fit falls through
    /// the remaining checks to the error, so "abc" for an int field is refused rather than stored
    /// as something else.
    /// </summary>
    private static object Parse(Type type, string text, string field)
    {
        var inv = CultureInfo.InvariantCulture;
        if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, inv, out var i))
            return i;
        if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, inv, out var f) && float.IsFinite(f))
            return f;
        if (type == typeof(bool) && bool.TryParse(text, out var b))
            return b;
        if (type == typeof(string))
            return text;
        // IsDefined refuses numbers that TryParse accepts although no member has that value.
        if (type.IsEnum && Enum.TryParse(type, text, ignoreCase: false, out var e) && Enum.IsDefined(type, e!))
            return e!;
        throw new ScriptError($"set: '{text}' is not a value for {field} ({type.Name})");
    }

    private static void Dump(ScriptContext ctx, string[] args)
    {
        // As the file would hold it: the live dialog variables go into the record first.
        SS.sv.SaveVrbls = Vrbl.Vrbls;
        ctx.Output.WriteLine(SaveJson.Write(SS.sv));
    }

    private static void Screen(ScriptContext ctx, string[] args)
    {
        var scene = ctx.Host.Runtime.Scenes.Active;
        // With no active scene this is null as well, so the branch below covers both a missing
        // scene and a scene without a location manager.
        var locMng = scene?.FindObjectOfType<LocMng>();
        if (locMng == null)
        {
            ctx.Output.WriteLine($"scene: {scene?.Name ?? "none"} (no location screen yet)");
            return;
        }
        ctx.Output.WriteLine($"location: {locMng.Current?.CrntLocation.ToString() ?? "none"} (saved: {SS.sv.CrntLoc})");
        // What is open over the screen, bottom first: the focus stack holds exactly that.
        var overlays = ctx.Host.Runtime.Focus.Layers
            .Where(l => l.IsAlive && l.IsActiveAndEnabled)
            .Select(l => l.Node.Name)
            .ToList();
        ctx.Output.WriteLine("overlays: " + (overlays.Count == 0 ? "none" : string.Join(", ", overlays)));
    }

    private static void Goto(ScriptContext ctx, string[] args)
    {
        // The name must match in case. The number of a defined location is accepted too.
        if (args.Length < 1 || !Enum.TryParse<Location>(args[0], out var loc) || !Enum.IsDefined(loc))
            throw new ScriptError($"goto: '{string.Join(' ', args)}' is not a location");
        if (LocMng.JumpLoc == null)
            throw new ScriptError("goto: the location manager is not running yet");
        LocMng.JumpLoc(loc);
        ctx.Frames(1);
    }

    private static void Missions(ScriptContext ctx, string[] args)
    {
        if (MissionManager.Add == null)
            throw new ScriptError("mission: the missions service is not running yet");
        // The service ignores a change to a mission that is not under way; a script should hear of it.
        Mission Active(Mission m) => SS.sv.ActiveMissions.Any(a => a.Name == m)
            ? m
            : throw new ScriptError($"mission: {m} is not under way");
        // Turns a typed name into a defined mission. Active then checks that it is in the record;
        // "add" skips that second check, as its mission need not be under way.
        Mission Name(string text) => Enum.TryParse<Mission>(text, out var m) && Enum.IsDefined(m)
            ? m
            : throw new ScriptError($"mission: no mission {text}");
        switch (args)
        {
            case ["add", var m]:
                MissionManager.Add(Name(m));
                break;
            // A step that is not a number fails the guard and ends in the usage error of the
            // default case.
            case ["step", var m, var n] when int.TryParse(n, out var step):
                var mission = Active(Name(m));
                var steps = MissionManager.StepCount(mission);
                // Steps count from 0: a mission with 3 steps accepts 0, 1 and 2, and 3 is refused.
                if (step < 0 || step >= steps)
                    throw new ScriptError($"mission step: {mission} has steps 0 to {steps - 1}, not {step}");
                MissionManager.SetStep!(mission, step);
                break;
            case ["next", var m]:
                MissionManager.NextStep!(Active(Name(m)));
                break;
            case ["complete", var m]:
                MissionManager.Complite!(Active(Name(m)));
                break;
            default:
                throw new ScriptError("mission: use 'mission add M', 'mission step M N', 'mission next M' or 'mission complete M'");
        }
        // Reading args[0] is possible here because an empty argument list has already thrown in
        // the default case. After a step, next or complete the conductor is run at once if there
        // is one.
        if (args[0] != "add")
            CondactorSecond.Static?.CondactorMissions();
        ctx.Frames(1);
    }
}
