namespace Zmej.Game;

/// <summary>The continuation of every asynchronous step: takes nothing, returns nothing.</summary>
public delegate void DelegateVoid();
