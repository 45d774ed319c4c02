/*
 * Keeps at most one of four background loops going for a screen state: each matching case stops
 * the others, then starts its own if it is not already playing. Start hooks UpdateSound to the
 * state changes, and SwitchMusic calls it when music comes back on.
 */
using Grillora.Game.State;

namespace Grillora.Game.Shell;

public sealed partial class SoundManager
{
    /// <summary>Picks the background music for a screen state; a music already playing is left as it is.</summary>
    public void UpdateSound(int screenState)
    {
        // A state with no case here, such as LOGO_STATE, changes nothing: what is playing plays
        // on.
        switch (screenState)
        {
            case ScreenState.MAP_SCREEN or ScreenState.LEVEL_SCREEN or ScreenState.START_SCREEN:
                StopIfPlaying(SoundId.INGAME_MUSIC);
                StopIfPlaying(SoundId.UPGRADE_MUSIC);
                StartIfQuiet(SoundId.SPLASH_MUSIC);
                StopIfPlaying(SoundId.BONUS_GAMEPLAY_SOUND);
                break;
            case ScreenState.UPGRADE_SCREEN or ScreenState.INGAME_UPGRADE_SCREEN:
                StopIfPlaying(SoundId.INGAME_MUSIC);
                StopIfPlaying(SoundId.SPLASH_MUSIC);
                StartIfQuiet(SoundId.UPGRADE_MUSIC);
                StopIfPlaying(SoundId.BONUS_GAMEPLAY_SOUND);
                break;
            // Going from GAMEPLAY to PAUSE_SCREEN stays in this case, so the level's loop runs on
            // unbroken.
            case ScreenState.GAMEPLAY or ScreenState.OBJECTIVE_SCREEN or ScreenState.PAUSE_SCREEN or ScreenState.SO_CLOSE_SCREEN
                or ScreenState.SECOND_CHANCE_SCREEN or ScreenState.LEAVE_LEVEL_POPUP_SCREEN or ScreenState.RECBOOK_SCREEN:
                StopIfPlaying(SoundId.SPLASH_MUSIC);
                StopIfPlaying(SoundId.UPGRADE_MUSIC);
                if (TavikConstant.IsBonusLevel)
                {
                    StopIfPlaying(SoundId.INGAME_MUSIC);
                    // This loop counts as an effect, so soundOn gates it, not musicOn: with music
                    // off and effects on it still plays.
                    StartIfQuiet(SoundId.BONUS_GAMEPLAY_SOUND);
                }
                else
                {
                    StopIfPlaying(SoundId.BONUS_GAMEPLAY_SOUND);
                    StartIfQuiet(SoundId.INGAME_MUSIC);
                }
                break;
            case ScreenState.RESULT_SCREEN or ScreenState.RATE_US_SCREEN:
                StopIfPlaying(SoundId.SPLASH_MUSIC);
                StopIfPlaying(SoundId.INGAME_MUSIC);
                StopIfPlaying(SoundId.UPGRADE_MUSIC);
                StopIfPlaying(SoundId.BONUS_GAMEPLAY_SOUND);
                break;
        }
    }

    void StopIfPlaying(SoundId id)
    {
        if (IsPlaying(id))
            StopSound(id);
    }

    void StartIfQuiet(SoundId id)
    {
        // PlaySound may still decline, when the switch is off or the voice is not made yet; the
        // next UpdateSound call asks again.
        if (!IsPlaying(id))
            PlaySound(id);
    }
}
