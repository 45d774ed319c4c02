/*
 * Shows a small popup with three stacked buttons, built once with blank captions and worded each
 * time OnShown runs, so a later opening picks up the wording then in force. The three presses
 * share the static Press, which does no more than answer with a click. Opening and closing belong
 * to GameManager: the settings panel's services button asks it to open this popup, and the close
 * button hands back to it.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Hub;
using Grillora.Game.Shell;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelStart;

/// <summary>
/// The services panel, one of the fixed group beside the shop, supplies and quit: achievements, leaderboard and
/// sign-out. The game keeps no online board, so its buttons only answer the press.
/// </summary>
public sealed class GooglePlayServiceScreen : Popup
{
    public GooglePlayServiceScreen()
        : base(PopupSize.Small, " ")
    {
        Name = nameof(GooglePlayServiceScreen);
        AchievementsButton = Entry("icons/trophy", new Vector2(0, -86), ShowAchievements);
        LeaderBoardButton = Entry("icons/crown", new Vector2(0, 6), ShowLeaderBoard);
        SignOutButton = new KitButton(" ", Tone.Red, SignOut, new Vector2(300, 76)) { Name = "SignOut", Position = new Vector2(0, 104) };
        Add(SignOutButton);
    }

    public KitButton AchievementsButton { get; }
    public KitButton LeaderBoardButton { get; }
    public KitButton SignOutButton { get; }

    protected override void OnShown()
    {
        Title = StringConstant.Google_Play_Services;
        AchievementsButton.Text = StringConstant.Achievements;
        LeaderBoardButton.Text = StringConstant.LeaderBoard;
        SignOutButton.Text = StringConstant.SignOut;
        SignOutButton.SetActive(true);
    }

    public void ShowAchievements() => Press();

    public void ShowLeaderBoard() => Press();

    public void SignOut() => Press();

    static void Press()
    {
        // The gate is asked before the sound, so a refused press stays silent.
        if (!GameManager.IsInvalidPress())
            GameManager.ClickSound();
    }

    protected override void OnClosePressed() => GameManager.Instance?.CloseGpsPanel();

    /// <summary>
    /// Adds the button to the panel as well as returning it, so callers must not add it again; the
    /// sign-out button skips this helper because its tone and size differ and it has no icon.
    /// </summary>
    KitButton Entry(string icon, Vector2 at, Action pressed)
    {
        var button = new KitButton(" ", Tone.Blue, pressed, new Vector2(360, 76), icon) { Position = at };
        Add(button);
        return button;
    }
}
