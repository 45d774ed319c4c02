using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.LevelUi;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Online;

/// <summary>
/// A promotion of the second sibling game over the level result: it waits a moment, takes the screen state, and
/// offers the game's store page; closing it hands the result back. Nothing in the game opens it yet.
/// </summary>
public sealed class GameOver : Popup
{
    readonly Sprite halo;

    public GameOver()
        : base(PopupSize.Medium, " ")
    {
        Name = nameof(GameOver);
        Layer = LevelCanvas.PopupLayer;
        halo = new Sprite("hub/halo", new Vector2(280)) { Name = "Halo", Position = new Vector2(0, -90) };
        Add(halo);
        Picture = new Sprite("online/promo_bazzle", new Vector2(190)) { Name = "Advert", Position = new Vector2(0, -90) };
        Add(Picture);
        Message = new Label(" ", Theme.Body) { Name = "Message", Size = new Vector2(640, 80), Position = new Vector2(0, 58) };
        Add(Message);
        InstallButton = new KitButton(" ", Tone.Green, OnInstallPressed, new Vector2(280, 86), "icons/arrow") { Name = "Install", Position = new Vector2(0, 162) };
        InstallButton.Icon!.Rotation = 90;
        Add(InstallButton);
    }

    public Sprite Picture { get; }
    public Label Message { get; }
    public KitButton InstallButton { get; }

    /// <summary>Shows its object at once and grows after <paramref name="waitTime"/> seconds, taking the screen state from the result.</summary>
    public IEnumerator OpenGameOverPopUp(float waitTime)
    {
        Title = ServiceTexts.MoreGames;
        Message.Text = ServiceTexts.TryOurGame;
        InstallButton.Text = ServiceTexts.Install;
        SetActive(true);
        Box.Scale = new Vector2(0.01f);
        yield return Wait.ForSeconds(waitTime);
        Constant.CurrentState = ScreenState.GAME_OVER_SCREEN;
        Open();
    }

    /// <summary>Hands the screen back to the result.</summary>
    public IEnumerator CloseGameOverPopUp()
    {
        Constant.CurrentState = ScreenState.RESULT_SCREEN;
        Close();
        yield break;
    }

    public void OnInstallPressed()
    {
        SoundManager.Instance.PlaySound(SoundId.BUTTON_PRESS_SOUND);
        StorePage.Open("CrossPromo:SecondGameStoreLink", "CrossPromo:SecondGameWebLink");
    }

    /// <summary>The close button, and the level's back key while this popup holds the screen.</summary>
    public void OnClosePressedByPlayer()
    {
        SoundManager.Instance.PlaySound(SoundId.BUTTON_PRESS_SOUND);
        StartRoutine(CloseGameOverPopUp());
    }

    protected override void OnClosePressed() => OnClosePressedByPlayer();

    protected override void Update(float dt)
    {
        halo.Rotation = (halo.Rotation + dt * 12) % 360;
        Picture.Scale = new Vector2(1 + 0.035f * MathF.Sin((float)Run.Clock.UnscaledTime * 2.4f));
    }
}
