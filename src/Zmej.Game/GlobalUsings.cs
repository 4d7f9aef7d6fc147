// The game speaks of locations and fight types by their short names everywhere.
global using Location = Zmej.Game.Flow.LocChoice.Location;
global using FightType = Zmej.Game.Minigames.Fight.FightStage.FightType;
