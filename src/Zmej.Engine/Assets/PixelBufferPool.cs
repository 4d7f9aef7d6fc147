namespace Zmej.Engine.Assets;

/// <summary>
/// A few picture-sized buffers kept for reuse. The shared array pool would keep one per core
/// and size for ever; rastering many pictures at start would leave all of them behind.
/// </summary>
internal static class PixelBufferPool
{
    private const int Kept = 4;
    private static readonly List<byte[]> _free = new(Kept);

    public static byte[] Rent(int bytes)
    {
        lock (_free)
        {
            var best = -1;
            for (var i = 0; i < _free.Count; i++)
                if (_free[i].Length >= bytes && (best < 0 || _free[i].Length < _free[best].Length))
                    best = i;
            if (best >= 0)
            {
                var buffer = _free[best];
                _free.RemoveAt(best);
                return buffer;
            }
        }
        return GC.AllocateUninitializedArray<byte>(bytes);
    }

    public static void Return(byte[] buffer)
    {
        lock (_free)
        {
            if (_free.Count < Kept)
            {
                _free.Add(buffer);
                return;
            }
            // Full: keep the larger ones, they serve every size.
            var smallest = 0;
            for (var i = 1; i < _free.Count; i++)
                if (_free[i].Length < _free[smallest].Length)
                    smallest = i;
            if (_free[smallest].Length < buffer.Length)
                _free[smallest] = buffer;
        }
    }
}
