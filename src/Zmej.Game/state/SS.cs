using System.Text.Json;
using Zmej.Engine;
using Zmej.Engine.Platform;

namespace Zmej.Game;

/// <summary>
/// The save system: holds the one live record and reads and writes Save.json. The file is written
/// atomically with the previous good file kept as Save.json.bak; a file that cannot be read is
/// set aside under a dated name and the game goes on from the backup, or from a fresh record.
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

    public static string BackupPath => path + ".bak";

    protected override void Awake()
    {
        _webGLEnable = GameSettings.Current.WebBuild;
        path = Path.Combine(Runtime.Platform.PersistentDataPath, FileName);
        Load();
        if (_webGLEnable)
            Platform = platform.WebGL;
        Vrbl.UpdateVrbls();
        Runtime.AppEventRaised += OnAppEvent;
    }

    protected override void OnDestroy() => Runtime.AppEventRaised -= OnAppEvent;

    private static void OnAppEvent(AppEvent e)
    {
        // Resuming writes nothing: the pause before it already did.
        if (e is AppEvent.Pause or AppEvent.Quit)
            Quit();
    }

    private static void Load()
    {
        if (!File.Exists(path))
        {
            if (File.Exists(BackupPath) && TryRead(BackupPath, out var fromBackup))
            {
                Log.Warning($"{FileName} is missing; continuing from {Path.GetFileName(BackupPath)}");
                Adopt(fromBackup);
            }
            return;
        }
        if (TryRead(path, out var loaded))
        {
            Adopt(loaded);
            return;
        }
        var aside = $"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warning($"{FileName} could not be read and was moved to {Path.GetFileName(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be read nor moved aside: {e.Message}");
        }
        if (File.Exists(BackupPath) && TryRead(BackupPath, out var backup))
        {
            Log.Warning($"continuing from {Path.GetFileName(BackupPath)}");
            Adopt(backup);
        }
        else
            Log.Warning("starting from a fresh record");
    }

    private static bool TryRead(string file, out Save save)
    {
        save = null!;
        try
        {
            save = SaveJson.Read(File.ReadAllText(file));
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning($"{Path.GetFileName(file)}: {e.Message}");
            return false;
        }
    }

    private static void Adopt(Save loaded)
    {
        SaveRepair.Repair(loaded);
        sv = loaded;
        Vrbl.Vrbls = loaded.SaveVrbls;
    }

    /// <summary>Writes the record whole, first taking the live dialog variables into it.</summary>
    public static void Quit()
    {
        if (string.IsNullOrEmpty(path))
            return;
        sv.SaveVrbls = Vrbl.Vrbls;
        var json = SaveJson.Write(sv);
        var tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)))
            {
                writer.Write(json);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path))
                File.Replace(tmp, path, BackupPath, ignoreMetadataErrors: true);
            else
                File.Move(tmp, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            // The player is not told; the next write tries again.
            Log.Warning($"writing {FileName} failed: {e.Message}");
        }
    }

    /// <summary>Deletes the save file, and nothing else.</summary>
    public static void DeleteSave()
    {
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
    }

    internal static void ResetStatics()
    {
        Platform = platform.Android;
        sv = new Save();
        path = "";
    }
}
