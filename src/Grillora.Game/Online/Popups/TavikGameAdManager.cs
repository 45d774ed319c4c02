using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Online;

/// <summary>
/// The house banner of the studio's other games: six adverts in a fixed order, one shown at a time, the next one
/// each time the banner shows (across runs), and a tap opens the shown game's store page. Nothing shows it yet.
/// </summary>
public sealed class TavikGameAdManager : Button
{
    public const string IndexKey = "Ad_Index";
    public const int Adverts = 6;

    static readonly string[] Pictures =
    [
        "online/promo_hearthly", "online/promo_cupcake", "online/promo_pizza", "online/promo_simmera", "online/promo_bazzle", "online/promo_boat",
    ];

    int index;

    public TavikGameAdManager()
        : base(new Vector2(420, 130))
    {
        Name = nameof(TavikGameAdManager);
        Add(new Image("ui/panel_inner", Size));
        foreach (var art in Pictures)
        {
            var advert = new Sprite(art, new Vector2(104)) { Position = new Vector2(-140, 0) };
            Ad_Object.Add(advert);
            Add(advert);
        }
        Caption = new Label(" ", Theme.Body with { Size = 24 }) { Name = "Caption", Size = new Vector2(250, 90), Position = new Vector2(60, 0) };
        Add(Caption);
        Pressed = Onclick;
    }

    /// <summary>The six adverts, in the order of the studio's games.</summary>
    public List<Sprite> Ad_Object { get; } = [];

    public Label Caption { get; }

    /// <summary>The advert shown, 0 to 5.</summary>
    public int Index => index;

    protected override void OnShown()
    {
        Caption.Text = ServiceTexts.TryOurGame;
        var prefs = GameData.Prefs;
        if (prefs.HasKey(IndexKey))
        {
            index = prefs.GetInt(IndexKey);
            Increment();
            return;
        }
        prefs.SetInt(IndexKey, index);
        prefs.Save();
        ShowOnly(index);
    }

    /// <summary>Moves to the next advert, after the last back to the first, and keeps the place.</summary>
    public void Increment()
    {
        index = index + 1 >= Adverts || index < 0 ? 0 : index + 1;
        var prefs = GameData.Prefs;
        prefs.SetInt(IndexKey, index);
        prefs.Save();
        ShowOnly(index);
    }

    void ShowOnly(int shown)
    {
        for (var i = 0; i < Ad_Object.Count; i++)
            Ad_Object[i].SetActive(i == shown);
    }

    /// <summary>Opens the store page of the game whose advert shows.</summary>
    public void Onclick()
    {
        if (index is < 0 or >= Adverts)
            return;
        var key = "CrossPromo:Game" + index.ToString(CultureInfo.InvariantCulture);
        StorePage.Open(key + "StoreLink", key + "WebLink");
    }

    protected override void Update(float dt)
    {
        base.Update(dt);
        if (index is >= 0 and < Adverts)
            Ad_Object[index].Rotation = 4 * MathF.Sin((float)Run.Clock.UnscaledTime * 2f);
    }
}
