namespace Zmej.Game.Ui;

/// <summary>The store's in-app review flow: asked for once, it runs <c>done</c> when the player is through with it.</summary>
public interface IStoreReview
{
    void RequestReview(DelegateVoid done);
}
