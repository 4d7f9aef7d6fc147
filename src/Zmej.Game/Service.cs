using System.Runtime.CompilerServices;
using Zmej.Engine;

namespace Zmej.Game;

/// <summary>
/// Services publish their operations as static delegates and themselves as statics. A call
/// through one that is not wired would do nothing and say nothing; callers go through
/// <see cref="Wired"/>, which logs an error the first time a given one is missing and hands back
/// null, so the call is still skipped but no longer silently.
/// </summary>
public static class Service
{
    public static T? Wired<T>(T? operation, [CallerArgumentExpression(nameof(operation))] string name = "") where T : class
    {
        if (operation == null)
            Log.Once($"error: {name} is not wired, a call to it did nothing");
        return operation;
    }
}
