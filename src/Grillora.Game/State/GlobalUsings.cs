global using static Grillora.Game.State.RunStateAccess;
