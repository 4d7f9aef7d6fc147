using Zmej.Game.Dialogs;
using Zmej.Game.Flow;
using Zmej.Game.State;
using Zmej.Tests.Game.Story;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Tests.Game.Dialogs;

/// <summary>The hero on the board is years younger while the memories are played, and himself again after.</summary>
public sealed class HeroPortraitTests : IDisposable
{
    private const string Young = "characters/zmej/portrait_young";
    private const string Present = "characters/zmej/portrait";

    private readonly OutskirtsPlay _o = new();

    public void Dispose() => _o.Dispose();

    private static DialogTablo Board => DialogTablo.Top!;

    /// <summary>Taps through the block on the board until the hero speaks; the portrait in his slot.</summary>
    private string HeroSpeaking()
    {
        for (var taps = 0; taps < 40; taps++)
        {
            var phrase = Board.CrntPhrase!;
            var slot = phrase.ActiveChars.FindIndex(a => a.SpeekChar && Board.CrntDialog.Characters[a.IndexChar] == Character.Змей);
            if (slot >= 0)
                return Board._contentChar.Children[slot].GetComponent<SpriteCharacter>()!.ImgSprite.Sprite!;
            Board.BttnClickNextPhrase();
            Board.BttnClickNextPhrase();
        }
        throw new Xunit.Sdk.XunitException($"the hero never speaks in {Board.CrntDialog.Name}");
    }

    [Fact]
    public void Young_through_the_memories_to_their_last_word_and_the_present_face_once_they_end()
    {
        Assert.Equal("ВоронНачало", BunkerPlay.Board);
        Assert.Equal(Young, HeroSpeaking());

        _o.Settled("mission add ПлохоеПредчувствие");
        _o.Revisit(Location.ATP);
        _o.Do("tap ClickMrakobes");
        Assert.Equal("КонецВоспоминанияМракобес", BunkerPlay.Board);
        Assert.Equal(Young, HeroSpeaking()); // the oath is still the memory
        _o.Do("talk", "wait 1.2");
        Assert.Equal(Location.Start, _o.Here);
        Assert.False(SS.sv.OpenMemories);

        Dialog.Build!("МракобесКонец"); // the checkpoint of the present, where he comes to
        _o.P.T.Host.Step();
        Assert.Equal(Present, HeroSpeaking());
    }
}
