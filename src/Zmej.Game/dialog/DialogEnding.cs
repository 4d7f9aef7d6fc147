namespace Zmej.Game.Dialogs;

/// <summary>
/// How a conversation ended: the answer it gives its opener (YesNo once the edits are applied),
/// the buffered edits in order, whether the block is now completed, and the continuation the
/// answer picks (none when nothing was registered or the answer picks nothing).
/// </summary>
public sealed record DialogEnding(string Answer, IReadOnlyList<DialogRunner.Edit> Edits, bool Complete, DelegateVoid? Continuation);
