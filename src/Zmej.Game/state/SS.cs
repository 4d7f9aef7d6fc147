using Zmej.Engine;
using Zmej.Engine.Platform;
using Zmej.Game.Content;
using Zmej.Game.Dialogs;
using Zmej.Game.Localization;

namespace Zmej.Game.State;

/// <summary>
/// The save system: holds the one live record and reads and writes Save.json. The file is written
/// atomically by a background writer with the previous good file kept as Save.json.bak; a file
/// that cannot be read is set aside under a dated name and the game goes on from the backup, or
/// from a fresh record; a file that reads only in part is repaired field by field.
/// </summary>
public sealed class SS : Component
{
    public const string FileName = "Save.json";

    /// <summary>The chapter of memories' own flags and counters.</summary>
    public sealed class Memories
    {
        public bool EnotHide;
        public bool CompliteMemorial;
        public bool ShowIntro;
        public bool CompliteEnemyKpp;
        public bool MerzlyakGoodComplite = true;
        public int TehnikClickDialog;
        public int RangMercGroup = 4;
        public int RangStalkerGroup = -3;
    }

    public static platform Platform = platform.Android;
    public static Save sv = new();
    public static string path = "";

    /// <summary>The web portal's build (a setting of the build, not of the player).</summary>
    private bool _webGLEnable;

    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";
    public const string UnreadableInfix = ".unreadable-";

    /// <summary>Copies of unreadable saves kept for the player to recover by hand; older ones are deleted.</summary>
    public const int UnreadableKept = 3;

    /// <summary>The text table's row that tells the player the game cannot be saved.</summary>
    public const string CannotSaveKey = "СохранениеНевозможно";

    public static string BackupPath => path + BackupSuffix;

    /// <summary>The one writer of the process; the main thread only serialises.</summary>
    public static SaveWriter Writer { get; private set; } = new();

    // The file on disk may become the backup: it loaded without repairs, or this session wrote it
    // from a record that did. A record that needed repairs never pushes the last good copy out.
    private static bool _sessionClean = true;
    private static bool _toldCannotSave;

    protected override void Awake()
    {
        _webGLEnable = GameSettings.Current.WebBuild;
        path = Path.Combine(Runtime.Platform.PersistentDataPath, FileName);
        CleanUp();
        Load(Runtime.Platform.SystemLanguage);
        if (_webGLEnable)
            Platform = platform.WebGL;
        Vrbl.UpdateVrbls();
        Runtime.AppEventRaised += OnAppEvent;
    }

    protected override void OnDestroy() => Runtime.AppEventRaised -= OnAppEvent;

    protected override void Update()
    {
        // Told once, and only when there is a language to tell it in.
        if (_toldCannotSave || !Writer.BlockedSoFar || sv.Lang == lng.None || Dialog.Notification == null)
            return;
        _toldCannotSave = true;
        Dialog.Notification(LaungeSystem.Word(CannotSaveKey));
    }

    private static void OnAppEvent(AppEvent e)
    {
        // Resuming writes nothing: the pause before it already did. A pause or a quit may be the
        // last the process hears, so those wait until the file is on the disk.
        if (e is AppEvent.Pause or AppEvent.Quit)
        {
            Quit();
            Flush();
        }
    }

    /// <summary>A repair made after loading (by a service that knows the content) taints the loaded record.</summary>
    public static void NoteRepaired() => _sessionClean = false;

    private static void Load(string systemLanguage)
    {
        // No save is a new game, whatever backup lies beside it: the backup stands in only for
        // a save that is there and cannot be read.
        if (!File.Exists(path))
            return;
        if (TryRead(path, out var loaded, out var clean))
        {
            Adopt(loaded, clean, systemLanguage);
            return;
        }
        var aside = $"{path}{UnreadableInfix}{DateTime.Now:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warning($"{FileName} could not be read and was moved to {Path.GetFileName(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be read nor moved aside: {e.Message}");
        }
        if (File.Exists(BackupPath) && TryRead(BackupPath, out var backup, out var backupClean))
        {
            Log.Warning($"continuing from {Path.GetFileName(BackupPath)}");
            Adopt(backup, backupClean, systemLanguage);
        }
        else
            Log.Warning("starting from a fresh record");
    }

    private static bool TryRead(string file, out Save save, out bool clean)
    {
        save = null!;
        clean = false;
        try
        {
            var text = File.ReadAllText(file);
            save = SaveJson.Read(text, out var repairs);
            clean = repairs == 0 && SaveJson.HoldsRecordKeys(text);
            return true;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning($"{Path.GetFileName(file)}: {e.Message}");
            return false;
        }
    }

    private static void Adopt(Save loaded, bool clean, string systemLanguage)
    {
        var repairs = SaveRepair.Repair(loaded, systemLanguage);
        _sessionClean = clean && repairs == 0;
        if (!_sessionClean)
            Log.Warning($"{FileName} needed repairs: {Path.GetFileName(BackupPath)} keeps the last good save");
        sv = loaded;
        Vrbl.Vrbls = loaded.SaveVrbls;
    }

    /// <summary>A half-written temporary file, and all but the newest few unreadable copies, are removed.</summary>
    private static void CleanUp()
    {
        try
        {
            var tmp = path + TempSuffix;
            if (File.Exists(tmp))
            {
                File.Delete(tmp);
                Log.Warning($"removed a half-written {Path.GetFileName(tmp)}");
            }
            var dir = Path.GetDirectoryName(path)!;
            if (!Directory.Exists(dir))
                return;
            // Their names sort by the time they were set aside.
            var old = Directory.GetFiles(dir, FileName + UnreadableInfix + "*")
                .OrderByDescending(f => f, StringComparer.Ordinal)
                .Skip(UnreadableKept - 1); // room for one more this start may set aside
            foreach (var f in old)
                File.Delete(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cleaning up beside {FileName} failed: {e.Message}");
        }
    }

    /// <summary>
    /// Writes the record whole, first taking the live dialog variables into it. The record is
    /// serialised here, on the main thread; the file is written by the background writer
    /// (<see cref="Flush"/> waits for it).
    /// </summary>
    public static void Quit()
    {
        if (string.IsNullOrEmpty(path))
            return;
        sv.SaveVrbls = Vrbl.Vrbls;
        Writer.Submit(new SaveWriter.Snapshot(path, SaveJson.Write(sv), _sessionClean));
    }

    /// <summary>Waits until every write asked for so far is on the disk.</summary>
    public static void Flush() => Writer.Flush();

    /// <summary>Deletes the save file, and nothing else.</summary>
    public static void DeleteSave()
    {
        // A write still on its way would bring the deleted game back.
        Flush();
        try
        {
            if (File.Exists(path))
                File.Delete(path);
            // The backup would bring the deleted game back on the next start.
            if (File.Exists(BackupPath))
                File.Delete(BackupPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"deleting {FileName} failed: {e.Message}");
        }
        _sessionClean = true;
    }

    internal static void ResetStatics()
    {
        // What the last process asked to write is written before the next one starts.
        Writer.Flush();
        Writer = new SaveWriter();
        Platform = platform.Android;
        sv = new Save();
        path = "";
        _sessionClean = true;
        _toldCannotSave = false;
    }
}
