using System.Collections.Concurrent;
using Zmej.Engine.Audio;

namespace Zmej.Engine.Assets;

/// <summary>
/// The sound half of the registry. A clip is handed out knowing only its length; its samples are
/// made (from the disk cache, or by rendering its recipe) when it is first heard, or ahead of time
/// by <see cref="PrepareAsync"/> in a game that has a sound device.
/// </summary>
internal sealed class ClipStore
{
    private readonly string _root;
    private readonly Func<string, string, string, string?> _cacheFile;
    private readonly ConcurrentDictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetRegistry.ClipLoader> _loaders = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, Func<short[]>> _unrendered = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public ClipStore(string root, Func<string, string, string, string?> cacheFile)
    {
        _root = root;
        _cacheFile = cacheFile;
    }

    public IReadOnlyCollection<string> Names
    {
        get
        {
            lock (_gate)
                return _files.Keys.ToArray();
        }
    }

    public void RegisterLoader(string extension, AssetRegistry.ClipLoader loader)
    {
        lock (_gate)
        {
            _loaders[extension.StartsWith('.') ? extension : "." + extension] = loader;
            Scan();
        }
    }

    private void Scan()
    {
        var audio = Path.Combine(_root, "audio");
        if (!Directory.Exists(audio))
            return;
        foreach (var file in Directory.EnumerateFiles(audio, "*", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            if (!_loaders.ContainsKey(Path.GetExtension(file)))
                continue;
            var name = AssetRegistry.NameOf(audio, file);
            // A real recording overrides a recipe of the same name.
            if (_files.TryGetValue(name, out var existing) && !IsRecipe(file) && IsRecipe(existing))
                _files[name] = file;
            else
                _files.TryAdd(name, file);
        }
    }

    private bool IsRecipe(string file) => _loaders.TryGetValue(Path.GetExtension(file), out var l) && l.Cached;

    public bool Has(string name)
    {
        lock (_gate)
            return _files.ContainsKey(name) || _clips.ContainsKey(name);
    }

    public AudioClip Get(string name)
    {
        if (_clips.TryGetValue(name, out var clip))
            return clip;
        string? file;
        lock (_gate)
            _files.TryGetValue(name, out file);
        if (file == null)
        {
            Log.Once($"missing sound: {name}");
            return _clips.GetOrAdd(name, n => AudioClip.Silence(n));
        }
        return _clips.GetOrAdd(name, _ => Open(name, file));
    }

    /// <summary>The clip with its length; its samples come later, from the cache or the renderer.</summary>
    private AudioClip Open(string name, string file)
    {
        AssetRegistry.ClipLoader loader;
        lock (_gate)
            loader = _loaders[Path.GetExtension(file)];
        try
        {
            var bytes = File.ReadAllBytes(file);
            if (!loader.Cached || loader.Probe == null)
                return Compact(loader.Load(name, bytes));
            var cacheFile = _cacheFile("audio", AssetRegistry.Hash(loader.Version + "\n" + Convert.ToBase64String(bytes)), "pcm16");
            if (cacheFile != null && ClipCache.TryReadInfo(cacheFile) is { } cached)
                return new AudioClip(name, cached.Channels, cached.SampleRate, cached.Frames, () => ClipCache.TryReadPcm(cacheFile) ?? Render(loader, name, bytes, cacheFile));
            var info = loader.Probe(name, bytes);
            if (cacheFile != null)
                _unrendered[name] = () => Render(loader, name, bytes, cacheFile);
            return new AudioClip(name, info.Channels, info.SampleRate, info.Frames,
                () => (cacheFile != null ? ClipCache.TryReadPcm(cacheFile) : null) ?? Render(loader, name, bytes, cacheFile));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"broken sound {name}: {e.Message}");
            return AudioClip.Silence(name);
        }
    }

    private short[] Render(AssetRegistry.ClipLoader loader, string name, byte[] bytes, string? cacheFile)
    {
        _unrendered.TryRemove(name, out _);
        var clip = loader.Load(name, bytes);
        var pcm = clip.Pcm;
        if (cacheFile != null)
            ClipCache.Write(cacheFile, clip.Channels, clip.SampleRate, pcm);
        return pcm;
    }

    // A recording is decoded whole; kept as 16-bit it takes half the room.
    private static AudioClip Compact(AudioClip clip) =>
        clip.Floats is { } f ? new AudioClip(clip.Name, AudioClip.ToPcm(f), clip.Channels, clip.SampleRate) : clip;

    /// <summary>
    /// Makes every sound ready on worker threads: short ones stay in memory so they play the
    /// moment they are asked for; long ones are only made sure of on disk and let go.
    /// </summary>
    public void Prepare(ParallelOptions options, Action? step)
    {
        var names = Names.OrderBy(n => n.StartsWith("sfx/", StringComparison.Ordinal) ? 0 : 1).ThenBy(n => n, StringComparer.Ordinal).ToArray();
        Parallel.ForEach(names, options, name =>
        {
            var clip = Get(name);
            if (!clip.Releasable)
                _ = clip.Pcm;
            else if (!clip.IsLoaded && _unrendered.TryRemove(name, out var render))
                render();
            step?.Invoke();
        });
    }

    public int Count => Names.Count;
}
