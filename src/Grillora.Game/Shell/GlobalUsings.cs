global using static Grillora.Game.Shell.ShellAccess;
