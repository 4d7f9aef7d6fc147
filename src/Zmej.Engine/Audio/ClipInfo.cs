namespace Zmej.Engine.Audio;

/// <summary>What is known of a clip before its samples are made.</summary>
public readonly record struct ClipInfo(int Channels, int SampleRate, int Frames);
