using Grillora.Engine;
using Grillora.Game.Ui;

namespace Grillora.Game.Shell;

/// <summary>Scene 0: the logo plays, the language is asked for once, and the loading panel leads to the hub.</summary>
public sealed partial class LogoScene : Scene
{
    public LogoScene()
        : base(SceneIds.Logo, "Logo")
    {
        // The loading behind the logo begins before the logo's own pictures are read.
        StartupWork.Of(Run.Current);
        Build();
        Stage.Animator.Event += Loader.OnAnimationEvent;
    }

    public LogoStage Stage { get; private set; } = null!;

    public SplashLoader Loader { get; private set; } = null!;

    public LanguageSelectionHandler LanguagePopup => Loader.LangUi;

    public LoadingPanel LoadingPanel => Loader.LoadUi;

    protected override void Awake() => Constant.CurrentState = Constant.LOGO_STATE;
}
