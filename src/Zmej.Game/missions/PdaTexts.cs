namespace Zmej.Game;

/// <summary>The PDA's own labels.</summary>
internal static class PdaTexts
{
    public static string Selected => LaungeSystem.Pick("Текущее", "Current", "Atual", "Actual");
    public static string Secondary => LaungeSystem.Pick("Второстепенные задания", "Side missions", "Missões secundárias", "Misiones secundarias");
    public static string NoMissions => LaungeSystem.Pick("Заданий нет.", "No missions.", "Nenhuma missão.", "No hay misiones.");

    public static readonly Zmej.Engine.Color Amber = Zmej.Engine.Color.FromHex("#E8B04A");
    public static readonly Zmej.Engine.Color Screen = Zmej.Engine.Color.FromHex("#CFE3C4");
}
