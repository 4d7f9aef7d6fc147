/*
 * Checks a record that parsed but may still hold values the game cannot use, and corrects it in
 * place before SS.Adopt makes it the live one. Run goes through the fields in groups, handing each
 * to a small helper that returns a usable value and logs through Note. The count they share
 * decides more than a message: anything above zero makes SS treat the session as not clean, so the
 * existing backup is not replaced.
 */
using Zmej.Engine;
using Zmej.Game.Economy;
using Zmej.Game.Flow;

namespace Zmej.Game.State;

/// <summary>
/// Puts right what a loaded file may hold that would break the game: missing lists, values
/// outside their enumerations, empty stacks, numbers that are not numbers, a lost dialog
/// variable, no language on a save past the title. Each repair is logged and counted.
/// </summary>
public sealed class SaveRepair
{
    private int _repairs;

    private SaveRepair()
    {
    }

    /// <summary>Repairs in place; returns how many things were put right.</summary>
    /// <param name="systemLanguage">Chooses the language, as a first start does, for a save that has none past the title.</param>
    public static int Repair(Save s, string systemLanguage = "en") => new SaveRepair().Run(s, systemLanguage);

    /// <summary>
    /// Within each group the list itself is made non-null first, then its bad elements go, and only
    /// then are the survivors' members read; later steps rely on that order.
    /// </summary>
    private int Run(Save s, string systemLanguage)
    {
        s.SaveVrbls = NotNull(s.SaveVrbls, nameof(s.SaveVrbls));
        // Drop hands its condition back, so one predicate both removes the entry and counts it.
        // The null test must come first, since v.Name is read right after it.
        s.SaveVrbls.RemoveAll(v => Drop(v == null || !Enum.IsDefined(v.Name), "a dialog variable of unknown name"));
        var seen = new HashSet<Value>();
        // HashSet.Add returns false for a name already present, so the first entry wins: of two
        // YesNo entries the second is dropped. The same pass fills seen, which the search for
        // missing defaults below depends on.
        s.SaveVrbls.RemoveAll(v => Drop(!seen.Add(v.Name), $"a second dialog variable {v.Name}"));
        foreach (var v in s.SaveVrbls)
        {
            // Filled in without Note, so a null here does not count as a repair or affect the
            // backup.
            v.Set ??= new List<string>();
            v.crnt ??= "";
        }
        // A list without YesNo would silently lose every answer a dialog gives.
        foreach (var missing in Vrbl.Defaults().Where(d => !seen.Contains(d.Name)))
        {
            Note($"save repair: dialog variable {missing.Name} was missing; restored");
            s.SaveVrbls.Add(missing);
        }
        s.Dialogs = NotNull(s.Dialogs, nameof(s.Dialogs));
        s.Dialogs.RemoveAll(d => Drop(d == null || string.IsNullOrEmpty(d.Name), "a dialog entry without a name"));

        s.CrntLoc = Defined(s.CrntLoc, Location.Start, nameof(s.CrntLoc));
        s.CrntGoal = Defined(s.CrntGoal, Location.Start, nameof(s.CrntGoal));

        s.ActiveMissions = NotNull(s.ActiveMissions, nameof(s.ActiveMissions));
        s.ActiveMissions.RemoveAll(m => Drop(m == null || !Enum.IsDefined(m.Name), "an active mission of unknown name"));
        s.CompliteMissions = Known(NotNull(s.CompliteMissions, nameof(s.CompliteMissions)), nameof(s.CompliteMissions));

        s.Items = Stacks(NotNull(s.Items, nameof(s.Items)), nameof(s.Items));
        s.ItemsShop = Stacks(NotNull(s.ItemsShop, nameof(s.ItemsShop)), nameof(s.ItemsShop));
        s.CompliteEnemy = Known(NotNull(s.CompliteEnemy, nameof(s.CompliteEnemy)), nameof(s.CompliteEnemy));
        s.Artefacr1rang = Known(NotNull(s.Artefacr1rang, nameof(s.Artefacr1rang)), nameof(s.Artefacr1rang));
        s.Artefacr2rang = Known(NotNull(s.Artefacr2rang, nameof(s.Artefacr2rang)), nameof(s.Artefacr2rang));
        s.Artefacr3rang = Known(NotNull(s.Artefacr3rang, nameof(s.Artefacr3rang)), nameof(s.Artefacr3rang));
        s.TakeItemsPrison = Known(NotNull(s.TakeItemsPrison, nameof(s.TakeItemsPrison)), nameof(s.TakeItemsPrison));

        s.Gun = Defined(s.Gun, ItemEnum.Null, nameof(s.Gun));
        s.Armor = Defined(s.Armor, ItemEnum.Null, nameof(s.Armor));
        s.Artefact = Defined(s.Artefact, ItemEnum.Null, nameof(s.Artefact));
        s.Detector = Defined(s.Detector, ItemEnum.Null, nameof(s.Detector));
        s.Lang = Defined(s.Lang, lng.None, nameof(s.Lang));
        s.TextSpeed = Defined(s.TextSpeed, TextSpeed.Normal, nameof(s.TextSpeed));
        // Past the title nothing asks for a language again: without one every text stays empty.
        if (s.Lang == lng.None && s.CrntLoc != Location.Start)
        {
            // Needs Lang and CrntLoc already checked above. A stored Lang outside the enumeration
            // first becomes None and then, past Location.Start, gets a language here, which counts
            // as two repairs.
            s.Lang = StartLoc.PickLanguage(systemLanguage);
            Note($"save repair: no language on a save at {s.CrntLoc}; chose {s.Lang} as a first start does");
        }

        // Only NaN and the infinities are replaced; a number too large for a float, such as 1e39,
        // becomes infinity when SaveFieldReader casts it.
        s.GunStat = Finite(s.GunStat, 0, nameof(s.GunStat));
        s.ArmorStat = Finite(s.ArmorStat, 0, nameof(s.ArmorStat));
        s.HealthFill = Finite(s.HealthFill, 1, nameof(s.HealthFill));
        s.MusicFill = Finite(s.MusicFill, 0.8f, nameof(s.MusicFill));
        s.SoundFill = Finite(s.SoundFill, 1, nameof(s.SoundFill));
        s.RangScore = Finite(s.RangScore, 0, nameof(s.RangScore));
        if (s.MaxHealth < 1)
        {
            // Logged before the assignment so that the message shows the old value.
            Note($"save repair: MaxHealth {s.MaxHealth} raised to 100");
            s.MaxHealth = 100;
        }
        if (s.Memories == null)
        {
            Note("save repair: Memories missing; using the defaults");
            s.Memories = new SS.Memories();
        }
        return _repairs;
    }

    private void Note(string line)
    {
        _repairs++;
        Log.Warning(line);
    }

    private List<T> NotNull<T>(List<T>? list, string field)
    {
        if (list != null)
            return list;
        Note($"save repair: {field} was null");
        return new List<T>();
    }

    private bool Drop(bool condition, string what)
    {
        if (condition)
            Note($"save repair: dropped {what}");
        return condition;
    }

    private T Defined<T>(T value, T fallback, string field) where T : struct, Enum
    {
        if (Enum.IsDefined(value))
            return value;
        // An undefined value has no name to print, so its number is logged instead.
        Note($"save repair: {field} {Convert.ToInt32(value)} is not a known value; set to {fallback}");
        return fallback;
    }

    /// <summary>
    /// Adds one repair per list however many values go: three unknown entries raise the count by 1,
    /// and the log line carries the 3.
    /// </summary>
    private List<T> Known<T>(List<T> list, string field) where T : struct, Enum
    {
        var removed = list.RemoveAll(v => !Enum.IsDefined(v));
        if (removed > 0)
            Note($"save repair: dropped {removed} unknown value(s) from {field}");
        return list;
    }

    private List<Inventory.Item> Stacks(List<Inventory.Item> list, string field)
    {
        // ItemEnum.Null is tested apart from IsDefined because it is itself a member of the
        // enumeration, used above for an empty slot. A Cound of 0 or -2 drops the stack, 1 keeps
        // it.
        var removed = list.RemoveAll(i => i == null || !Enum.IsDefined(i.Name) || i.Name == ItemEnum.Null || i.Cound < 1);
        if (removed > 0)
            Note($"save repair: dropped {removed} empty or unknown stack(s) from {field}");
        return list;
    }

    private float Finite(float value, float fallback, string field)
    {
        if (float.IsFinite(value))
            return value;
        Note($"save repair: {field} was not a number; set to {fallback}");
        return fallback;
    }
}
