using Grillora.Engine;

namespace Grillora.Game.Shell;

/// <summary>Reaches the current run's text table, so game code reads <c>StringConstant.Ok</c> as a plain name.</summary>
public static class ShellAccess
{
    /// <summary>Every text of the game in the current language.</summary>
    public static TextTable StringConstant => Run.Current.Locals.Get<TextTable>();
}
