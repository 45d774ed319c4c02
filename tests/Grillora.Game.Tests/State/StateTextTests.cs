/*
 * Checks that the messages the state asks for follow the selected language. The constructor starts
 * a run and a new game, picks French and reloads the string table, so each test begins in French.
 * Dispose ends the run after each test.
 */
using Grillora.Game.Shell;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.State;

/// <summary>The messages the state shows come in the player's language, whether the text table holds them under another key or our own tables do.</summary>
public sealed class StateTextTests : IDisposable
{
    readonly StateRun game = StateRun.Start();

    public StateTextTests()
    {
        game.NewGame();
        Localise.SetLocalization(Languages.French);
        ShellAccess.StringConstant.reloadText();
    }

    [Theory]
    [InlineData("DATA_SYNC", "Your_data_sync_successful.")]
    [InlineData("Unlocks_At_Level", "Unlocks_at_level_0")]
    [InlineData("Locked_Booster", "Locked_Booster")]
    [InlineData("Save_Started_Afresh", "Save_Started_Afresh")]
    [InlineData("Save_Settings_Lost", "Save_Settings_Lost")]
    public void A_message_named_by_the_state_is_the_current_languages_text(string name, string key)
    {
        var french = LocalizationManager.Localize(key, changeGlyph: false);

        Assert.Equal(french, game.Seams.StringConstant_Text(name));
        // The text must change after a switch and a reload, which rules out a name echoed back
        // unchanged or a text kept from French.
        Localise.SetLocalization(Languages.English);
        ShellAccess.StringConstant.reloadText();
        Assert.NotEqual(french, game.Seams.StringConstant_Text(name));
    }

    [Fact]
    public void A_locked_lollipop_tapped_in_a_level_names_its_level_in_the_players_language()
    {
        var toasts = new List<string>();
        game.Seams.Toaster_ShowToastMessage = toasts.Add;
        Constant.CurrentState = ScreenState.GAMEPLAY;

        GameData.Instance.OnLockObjectPressed(3);

        // The French template carries a literal 0 where the level goes; locked object 3 opens at
        // level 21, so that digit becomes 21.
        Assert.Equal([LocalizationManager.Localize("Unlocks_at_level_0", changeGlyph: false).Replace("0", "21")], toasts);
    }

    public void Dispose() => game.Dispose();
}
