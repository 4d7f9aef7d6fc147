namespace Zmej.Game.Host;

/// <summary>What a script command can do: run frames and print.</summary>
public sealed class ScriptContext
{
    internal ScriptContext(GameHost host, System.IO.TextWriter output)
    {
        Host = host;
        Output = output;
    }

    public GameHost Host { get; }
    public System.IO.TextWriter Output { get; }

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s.</summary>
    public void Frames(int frames)
    {
        for (var i = 0; i < frames && !Host.QuitRequested; i++)
            Host.Step();
    }
}
