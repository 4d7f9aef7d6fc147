/*
 * Looks up the PDA's labels through LaungeSystem.Word at each read, keeping no text itself, and
 * holds the two text colours the mission list and its panel share.
 */
using Zmej.Game.Localization;
namespace Zmej.Game.Missions;

/// <summary>The PDA's own labels.</summary>
internal static class PdaTexts
{
    public static string Selected => LaungeSystem.Word("Текущее");
    public static string Secondary => LaungeSystem.Word("ВторостепенныеЗадания");
    public static string NoMissions => LaungeSystem.Word("ЗаданийНет");

    public static readonly Zmej.Engine.Color Amber = Zmej.Engine.Color.FromHex("#E8B04A");
    public static readonly Zmej.Engine.Color Screen = Zmej.Engine.Color.FromHex("#CFE3C4");
}
