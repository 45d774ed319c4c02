/*
 * Hands made-up welcome replies to the game's reply handler and checks which settings, prices and
 * profile values change. Welcome builds the reply around a configuration, and Apply passes it to
 * HttpRequest inside the game without any transport. Each test first brings the game to the map,
 * so the real welcome has already been applied and can't overwrite the test's values later.
 */
using Grillora.Game.Online.Ads;
using Grillora.Game.Online.Backend;
using Grillora.Game.Shops;
using Grillora.Platform.Json;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>What a welcome reply's configuration sets, and what it leaves when a member is missing.</summary>
public class WelcomeReplyTests
{
    /// <summary>
    /// Profile and Config each sit in a Data member of their own. The fixed id 100009 lets a test
    /// see whether the profile was applied, or swap it for a bad one.
    /// </summary>
    static string Welcome(JsonObject config) => new JsonObject
    {
        ["Result"] = "OK",
        ["Data"] = new JsonObject
        {
            ["Profile"] = new JsonObject { ["Data"] = new JsonObject { ["userId"] = "100009", ["area"] = 1 } },
            ["Config"] = new JsonObject { ["Data"] = config },
        },
    }.ToJson();

    static void Apply(OnlineGame game, JsonObject config) =>
        game.Do(() => new HttpRequest().responce(Welcome(config), TAVIK_HTTP_STATE.WELCOME_API, null, null));

    [Fact]
    public void Missing_supply_values_leave_the_cap_unset_and_the_others_as_they_were()
    {
        using var game = OnlineGame.Launch().ToMap();
        Apply(game, new JsonObject { ["SUPPLY_TIME"] = 600_000, ["SUPPLY_VALUE"] = 2, ["SUPPLY_MAX_LIMIT"] = 8, ["AdsDelay"] = 30_000 });
        Assert.Equal((600_000L, 2, 8.0, 30_000L), game.In(() => (TavikConstant.SUPPLIES_TIME, TavikConstant.SUPPLIES_REWARD, TavikConstant.SUPPLIES_MAX_LIMIT, AdsManager.Instance.MIDDLE_AD_TIME_DELAY)));

        // A supply value of 0 counts as not given: the reward stays 2 and the time 600,000. The
        // missing cap becomes -1 and the missing ad delay 0, so those two don't keep their earlier
        // 8 and 30,000.
        Apply(game, new JsonObject { ["SUPPLY_VALUE"] = 0 });
        Assert.Equal((600_000L, 2, -1.0, 0L), game.In(() => (TavikConstant.SUPPLIES_TIME, TavikConstant.SUPPLIES_REWARD, TavikConstant.SUPPLIES_MAX_LIMIT, AdsManager.Instance.MIDDLE_AD_TIME_DELAY)));
        Assert.Equal("100009", game.In(() => PlayerProfile.Instance.userid));
    }

    [Fact]
    public void Prices_and_gift_values_replace_the_stores_by_position_and_a_price_without_gifts_changes_nothing()
    {
        using var game = OnlineGame.Launch().ToMap();
        var before = game.In(() => ProductCatalogue.Current.Products.Select(p => (p.price, p.giftValue)).ToArray());
        Apply(game, new JsonObject { ["IAP_PRICE"] = new JsonArray { "$9.99" } });
        Assert.Equal(before, game.In(() => ProductCatalogue.Current.Products.Select(p => (p.price, p.giftValue)).ToArray()));

        // One price and two gifts: the second product gets gift value 77 but keeps its price, and
        // the products from the third on stay as they were.
        Apply(game, new JsonObject { ["IAP_PRICE"] = new JsonArray { "$9.99" }, ["IAP_GIFT"] = new JsonArray { 1234, 77 } });
        var after = game.In(() => ProductCatalogue.Current.Products.Select(p => (p.price, p.giftValue)).ToArray());
        Assert.Equal(1234, after[0].giftValue);
        Assert.Equal(77, after[1].giftValue);
        Assert.Equal(before[1].price, after[1].price);
        Assert.Equal(before[2..], after[2..]);
    }

    [Fact]
    public void A_welcome_without_its_config_or_with_an_id_that_is_no_number_applies_nothing_of_itself()
    {
        using var game = OnlineGame.Launch().ToMap();
        var id = game.In(() => PlayerProfile.Instance.userid);
        game.Do(() =>
        {
            new HttpRequest().responce("{\"Result\":\"OK\",\"Data\":{\"Profile\":{\"Data\":{\"userId\":\"7\"}}}}", TAVIK_HTTP_STATE.WELCOME_API, null, null);
            // The id is swapped in the finished text, giving a complete reply whose only fault is
            // the id 12ab.
            new HttpRequest().responce(Welcome(new JsonObject()).Replace("100009", "12ab"), TAVIK_HTTP_STATE.WELCOME_API, null, null);
        });
        // Neither 7 nor 12ab was taken: the first reply lacks its Config, so even its well-formed
        // id is ignored.
        Assert.Equal(id, game.In(() => PlayerProfile.Instance.userid));
    }
}
