/*
 * Lays out a small popup once in the constructor, then fills and plays it from ShowPopUp. That
 * method reads the achievement from the saved list, sets the texts and the trophy, puts the box at
 * its hidden spot and starts the Slide routine. Slide moves the box in, holds it, moves it out and
 * then asks GameManager to close the toast, so it ends without a press. Update turns the rays
 * behind the trophy in the meantime.
 */
using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Hub;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.Achievements;

/// <summary>The toast of a star just reached: it slides up from the bottom edge, stays three seconds and slides away.</summary>
public sealed class AchievementUnlockScript : Popup
{
    const float EnterWait = 0.2f;
    const float SlideSeconds = 0.4f;
    const float StaySeconds = 3f;
    /// <summary>
    /// Both are positions of Box, and y grows downwards, so going from 470 to 230 moves the box up.
    /// </summary>
    static readonly Vector2 Shown = new(0, 230);
    static readonly Vector2 Hidden = new(0, 470);

    readonly Sprite trophy;
    readonly Sprite rays;

    public AchievementUnlockScript()
        : base(PopupSize.Small, StringConstant.Achievement_Unlocked, closeButton: false)
    {
        Backdrop.Opacity = 0.1f;
        Box.Size = new Vector2(660, 190);
        Panel.Size = Box.Size;
        Ribbon!.Position = new Vector2(0, -Box.Size.Y / 2 + 4);
        Body.Position = new Vector2(0, 16);
        rays = new Sprite("live/achievements/row_shine", new Vector2(170)) { Position = new Vector2(-230, 8) };
        Add(rays);
        trophy = new Sprite("live/achievements/trophy_1", new Vector2(104)) { Position = new Vector2(-230, 8) };
        Add(trophy);
        AchievementTittleText = new Label("", Theme.Body with { Size = 28 }, new Vector2(440, 38)) { Name = "AchievementTitle", Position = new Vector2(70, -10) };
        Add(AchievementTittleText);
        AchievementTargetText = new Label("", Theme.Small, new Vector2(440, 30)) { Name = "AchievementTarget", Position = new Vector2(70, 30) };
        Add(AchievementTargetText);
    }

    public Label AchievementTittleText { get; }

    public Label AchievementTargetText { get; }

    /// <summary>Shows the toast for the achievement at this index of the saved list.</summary>
    public void ShowPopUp(int index)
    {
        Title = StringConstant.Achievement_Unlocked;
        var list = GameData.Instance.gameData.getAchievementList();
        // The unsigned compare turns a negative index into a huge number, so one test covers both
        // ends. On a bad index the texts and trophy stay as they were and the slide still runs.
        if ((uint)index < (uint)list.Count)
        {
            var a = list[index];
            AchievementTittleText.Text = a.getAchievementTittle();
            AchievementTargetText.Text = a.getAchievementUnlockTarget();
            // With no star claimed NextTier gives 0 and the art is trophy_1; with all three
            // claimed it gives 3, and the cap keeps that at trophy_3.
            trophy.Art = "live/achievements/trophy_" + Math.Min(a.NextTier() + 1, AchievementRules.TierCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // A toast is no popup: the map under it keeps taking presses while it passes.
        Backdrop.BlocksAllInput = false;
        Panel.BlocksAllInput = false;
        // A toast may still be moving from an earlier call. Its tweens and routine must end first,
        // or the old Slide would go on moving this box and close it early.
        Box.KillTweens();
        Box.Scale = Vector2.One;
        Box.Position = Hidden;
        StopAllRoutines();
        StartRoutine(Slide());
    }

    IEnumerator Slide()
    {
        yield return Wait.ForSeconds(EnterWait);
        GameManager.PlaySound(SoundId.OBJECTIVE_SOUND);
        Box.MoveTo(Shown, SlideSeconds).SetEase(Ease.OutBack);
        // MoveTo does not hold the routine up, so this wait lasts as long as the slide. The whole
        // run takes 0.2 + 0.4 + 3 + 0.4 = 4 seconds.
        yield return Wait.ForSeconds(SlideSeconds);
        trophy.PunchScale(new Vector2(0.3f), 0.5f);
        yield return Wait.ForSeconds(StaySeconds);
        Box.MoveTo(Hidden, SlideSeconds).SetEase(Ease.InBack);
        yield return Wait.ForSeconds(SlideSeconds);
        GameManager.Instance?.CloseAchievementUnlockPopup();
    }

    /// <summary>
    /// Turns 30 degrees a second, a full round in 12 seconds; the remainder keeps the angle below
    /// 360.
    /// </summary>
    protected override void Update(float dt) => rays.Rotation = (rays.Rotation + dt * 30) % 360;
}
