namespace Zmej.Game.Ui;

/// <summary>
/// Where the game asks for a rating. A phone build puts its store's review flow here; the desktop
/// has no store to rate in, so our own panel stands in: it thanks the player and tells him what
/// a phone would have opened. Nothing is sent anywhere.
/// </summary>
public static class StoreReview
{
    public static IStoreReview Flow = new ReviewPanel.Flow();

    public static void Request(DelegateVoid done) => Flow.RequestReview(done);

    internal static void ResetStatics() => Flow = new ReviewPanel.Flow();
}
