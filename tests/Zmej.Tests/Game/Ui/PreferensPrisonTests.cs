using Zmej.Game.Dialogs;
using Zmej.Game.Prison;
using Zmej.Game.Ui;
using Zmej.Tests.Game.Prison;

namespace Zmej.Tests.Game.Ui;

/// <summary>The settings panel opened from a prison stage: the way back to the city takes the place of deleting the game.</summary>
public sealed class PreferensPrisonTests
{
    [Fact]
    public void A_stage_offers_the_way_back_instead_of_deleting_and_the_question_comes_after_the_panel_is_gone()
    {
        using var f = new PrisonFixture();
        f.Start();
        f.Tap(nameof(PrisonGame.ClickPref));
        f.Wait(0.5);
        var pref = f.T.Scene.FindObjectOfType<Preferens>()!;
        Assert.True(pref._buttonClose.Node.ActiveSelf);
        Assert.False(pref._buttonDeleteSave.Node.ActiveSelf);
        Assert.False(f.CanTap(nameof(Preferens.DeleteSaves)));

        PrisonLoc6.CrashCart = true;
        f.Tap(nameof(Preferens.ExitToCity));
        Assert.False(PrisonLoc6.CrashCart); // reset before the question is even answered
        f.Wait(1.5);
        Assert.Null(f.T.Scene.FindObjectOfType<Preferens>());
        Assert.Equal(PrisonGame.ExitBlock, DialogTablo.Top?.CrntDialog.Name);
        Assert.Equal(0, f.T.Run("choose 1", "talk").Code);
        f.Wait(1);
        Assert.Null(PrisonGame.Statik);

        // Back at the chooser over the city, the panel offers deleting again.
        Build.Preferens();
        f.Wait(0.5);
        pref = f.T.Scene.FindObjectOfType<Preferens>()!;
        Assert.False(pref._buttonClose.Node.ActiveSelf);
        Assert.True(pref._buttonDeleteSave.Node.ActiveSelf);
    }

    [Fact]
    public void A_language_chosen_in_a_stage_changes_its_message_strip_at_once()
    {
        using var f = new PrisonFixture();
        f.Start().Info(PrisonFixture.Word("Закрыто"));
        f.Tap(nameof(PrisonGame.ClickPref));
        f.Wait(0.5);
        f.Tap("Lang_rus");
        Assert.Equal(PrisonContent.Words["Закрыто"].Rus, f.Strip);
        Assert.NotEqual(PrisonContent.Words["Закрыто"].Eng, f.Strip);
    }
}
