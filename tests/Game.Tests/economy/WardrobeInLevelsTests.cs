/*
 * Follows two kinds of clothing between the dress-up room and the levels. The first test plays the
 * family party with a walker that presses buttons, and checks which glasses are saved and shown.
 * The others use Room to buy or try the mother's outfits, and Worn to read which meshes are active
 * on a figure. What is saved in one host is written by hand into the next one's store, which
 * stands for a restart.
 */
using Pawsville.Engine.Core;
using Pawsville.Game.content;
using Pawsville.Game.economy;
using Pawsville.Game.level;
using Pawsville.Game.Tests.content;
using Pawsville.Game.Tests.frontend;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.economy;

/// <summary>The party glasses chosen inside "Family party", and the mother's outfits from the dress-up room to the levels.</summary>
public class WardrobeInLevelsTests
{
    [Fact]
    public void The_family_photo_keeps_the_glasses_tried_last_shows_them_on_the_puppy_and_completes_the_party_once()
    {
        using var host = LevelPlay.Start(1, 10);
        // The puppy comes in wearing a pair from the dress-up room, so the test can check that the
        // party glasses take its place.
        SavedKeys.CURRENT_GLASSES_.For(0).Set(host.Store, 1);
        int coins = SavedKeys.total_coins.Get(host.Store);
        bool tried = false;
        var walker = new LevelWalker(host, h =>
        {
            // While a dialogue is up its button is the one thing tried, whether or not the press
            // succeeds. The result says whether something was pressed.
            if (h.Engine.FindComponent<Dialogue_cutScene_script>() is not null) return LevelWalker.Press(h, "ConversationNextButton");
            if (LevelWalker.Press(h, "PartyHatsButton") || LevelWalker.Press(h, "DanceButton")) return true;
            if (!tried && LevelWalker.Press(h, "Glasses_1"))
            {
                // Nothing is kept while pairs are only tried on, and no completion is on its way.
                Assert.Equal(0, SavedKeys.glasses.Get(h.Store));
                h.Advance(5);
                Assert.False(h.Gsh.level_complete!.ActiveSelf);
                // Set by the second press, so Keep_Glasses is not touched until pair 3 has been
                // put on after pair 1. That makes the saved 3 proof that the last pair counts.
                tried = LevelWalker.Press(h, "Glasses_3");
                return true;
            }
            return tried && LevelWalker.Press(h, "Keep_Glasses");
        });

        Assert.True(walker.Walk(maxSeconds: 120), string.Join(", ", walker.Steps));
        // Leaves time for a second completion to show itself: it would pay CompletionCoins again
        // and break the balance check at the end.
        host.Advance(8);

        Assert.Equal(3, SavedKeys.glasses.Get(host.Store));
        var pet = level_model.Live!.character!.Find("Model")!;
        var head = pet.FindDeep(Engine.Rendering.PoseRig.Head)!;
        // Both sets hang on the head under the same name prefix. The dress-up room's pairs come
        // first, so skipping as many as the catalogue holds leaves the party's own. A change in
        // the order of the children would break this.
        var party = head.Children.Where(c => c.Name.StartsWith("Glasses_")).Skip(WardrobeCatalog.Glasses.Length).ToArray();
        Assert.Equal(["Glasses_3"], party.Where(p => p.ActiveSelf).Select(p => p.Name));
        Assert.All(pet.GetComponent<WornLook>()!.glasses, g => Assert.False(g!.ActiveSelf));
        Assert.Equal(coins + Gameplay_Script_Handler.CompletionCoins, SavedKeys.total_coins.Get(host.Store));
    }

    private static MenuHost Room(int coins, Action<Engine.Storage.IStore>? seed = null)
    {
        // The seed runs after the coins are set and can overwrite them. The click on Mother comes
        // last because the tests need her figure and not the puppy's.
        var game = new MenuHost(before: (store, _) =>
        {
            SavedKeys.unlock_mode4.Set(store, 1);
            SavedKeys.total_coins.Set(store, coins);
            seed?.Invoke(store);
        }).StartAndLoad();
        game.Menu.playButton();
        game.Click("Mode_4");
        game.Click("Mother");
        return game;
    }

    /// <summary>
    /// Meshes come before hair, so the expected arrays name the outfit first and its hair second.
    /// </summary>
    private static string[] Worn(SceneObject mother) =>
        mother.GetComponent<mesh_selection>()!.meshes.Concat(mother.GetComponent<mesh_selection>()!.hair)
            .Where(o => o!.ActiveSelf).Select(o => o!.Name).ToArray();

    [Fact]
    public void The_mothers_party_dress_is_refused_one_coin_short_bought_and_worn_then_kept_in_the_next_run_and_in_a_level()
    {
        const int party = 3;
        int price = WardrobeCatalog.Outfits[party].Price;
        using (var poor = Room(price - 1))
        {
            Assert.True(poor.Object("Mother_Figure").ActiveInHierarchy);
            Assert.Equal(["Outfit_0", "Hair_0"], Worn(poor.Object("Mother_Figure")));
            // Going back from outfit 0 wraps round to outfit 3, which brings hair 2 with it. The
            // preview changes even though the outfit is locked.
            poor.Click("Previous_Item");
            Assert.Equal(["Outfit_3", "Hair_2"], Worn(poor.Object("Mother_Figure")));
            Assert.True(poor.Object("Price_Bar").ActiveSelf);
            poor.Click("Buy");
            Assert.True(poor.Object("Not_Enough_Coins").ActiveSelf);
            Assert.Equal(price - 1, SavedKeys.total_coins.Get(poor.Store));
            Assert.Equal(0, SavedKeys.MOM_OUTFIT_UNLOCK_STATUS_.For(party).Get(poor.Store));
            // Leaving the room drops the preview.
            poor.Click("Not_Now");
            poor.Click("Back");
            Assert.Equal(["Outfit_0", "Hair_0"], Worn(poor.Object("Mother_Figure")));
        }

        int saved;
        // The price plus 5 leaves exactly 5. Buying also puts the outfit on, so the saved current
        // outfit is 3 with no click on Wear.
        using (var rich = Room(price + 5))
        {
            rich.Click("Previous_Item");
            rich.Click("Buy");
            Assert.Equal(5, SavedKeys.total_coins.Get(rich.Store));
            Assert.Equal(1, SavedKeys.MOM_OUTFIT_UNLOCK_STATUS_.For(party).Get(rich.Store));
            saved = SavedKeys.CURRENT_MOM_OUTFIT.Get(rich.Store);
            Assert.Equal(party, saved);
            Assert.True(rich.Object("Worn").ActiveSelf);
        }

        // No coins are given, so the dress can be worn here because of the two saved keys and not
        // through a new purchase.
        using (var next = Room(0, s => { SavedKeys.MOM_OUTFIT_UNLOCK_STATUS_.For(party).Set(s, 1); SavedKeys.CURRENT_MOM_OUTFIT.Set(s, saved); }))
        {
            Assert.Equal(["Outfit_3", "Hair_2"], Worn(next.Object("Mother_Figure")));
            Assert.False(next.Object("Price_Bar").ActiveSelf);
            // The title screen's mother wears it too.
            Assert.Equal(["Outfit_3", "Hair_2"], Worn(next.Engine.AllObjects().First(o => o.Name == "Mother" && o.GetComponent<mesh_selection>() is not null)));
        }

        using var level = new GameplayHost();
        // The outfit is saved before gameplay starts, so that the level finds it when it builds
        // the mother.
        SavedKeys.CURRENT_MOM_OUTFIT.Set(level.Store, saved);
        level.Choose(1, 10);
        level.StartGameplay();
        level.StepUntil(() => level_model.Live is not null, 30);
        // One more step after the level goes live, before her meshes are read.
        level.Step();
        var mother = level_model.Live!.Owner.FindDeep("Mother")!;
        Assert.Equal(["Outfit_3", "Hair_2"], Worn(mother));
        Assert.Equal((3, 2), (level_model.Live.mesh_num_mom, level_model.Live.hair_num_mom));
    }

    [Fact]
    public void Outfits_two_and_up_start_locked_and_a_locked_outfit_is_not_worn()
    {
        using var game = Room(0);
        // Outfit 1 can be worn with a balance of 0, so it is free from the start. Outfit 2 is the
        // first one with a lock.
        game.Click("Next_Item");
        game.Click("Wear");
        Assert.Equal(1, SavedKeys.CURRENT_MOM_OUTFIT.Get(game.Store));
        game.Click("Next_Item");
        Assert.True(game.Object("Item_Lock").ActiveSelf);
        Assert.False(game.Object("Wear").ActiveSelf);
        // The Wear button is hidden, so the method is called directly to show that it refuses a
        // locked outfit itself. The saved outfit stays 1 while the figure goes on previewing
        // outfit 2.
        game.Engine.AllObjects().First(o => o.Name == "Dress_Up_Room").GetComponent<WardrobeRoom>()!.Wear();
        Assert.Equal(1, SavedKeys.CURRENT_MOM_OUTFIT.Get(game.Store));
        Assert.Equal(["Outfit_2", "Hair_0"], Worn(game.Object("Mother_Figure")));
    }
}
