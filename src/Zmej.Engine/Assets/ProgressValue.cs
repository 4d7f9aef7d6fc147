namespace Zmej.Engine.Assets;

/// <summary>Progress written by worker threads and read by the main loop; it only goes up.</summary>
public sealed class ProgressValue : IProgress<float>
{
    private int _bits;

    public float Value => BitConverter.Int32BitsToSingle(Volatile.Read(ref _bits));

    public void Report(float value)
    {
        var v = Math.Clamp(value, 0, 1);
        while (true)
        {
            var old = Volatile.Read(ref _bits);
            if (BitConverter.Int32BitsToSingle(old) >= v)
                return;
            if (Interlocked.CompareExchange(ref _bits, BitConverter.SingleToInt32Bits(v), old) == old)
                return;
        }
    }
}
