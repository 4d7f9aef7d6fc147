// The game speaks of locations and fight types by their short names everywhere.
global using Location = Zmej.Game.LocChoice.Location;
global using FightType = Zmej.Game.FightStage.FightType;
