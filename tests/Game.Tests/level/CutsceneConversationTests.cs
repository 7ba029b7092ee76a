/*
 * Plays a level's closing conversation in the loaded gameplay scene and checks its lines,
 * speakers, languages, typing and reward. AtTheConversation walks the level to the point where the
 * conversation starts; the tests then go on by clicking the next button or by calling
 * DialogueManager directly, and read the outcome from the controller's panels and the store. The
 * helpers find things through the live level and controller, so a host has to be started before
 * they are used. Tests that don't need the route start the level and switch things by hand.
 */
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

/// <summary>
/// The family's conversation of mode 1's level 10, reached by getting ready and dancing at the party.
/// In the level it leads into the family photo; these tests make it a final conversation, which
/// completes the level.
/// </summary>
public class CutsceneConversationTests
{
    /// <summary>
    /// Returns a started host which the caller must dispose. Each step of the route opens the next,
    /// so the order is fixed: get ready, choose the party hats, reach the party, dance.
    /// </summary>
    private static GameplayHost AtTheConversation(int lang = 1)
    {
        var host = LevelPlay.Start(1, 10);
        var level = level_model.Live!;
        // The character is put straight onto the trigger, and the following advance gives the
        // level time to react and offer its button.
        level.character!.Transform.Position = level.Owner.Find("Trigger_GetReady")!.Transform.Position;
        host.Advance(1.5);
        host.Click(host.Engine.Find("PartyHatsButton")!);
        host.Advance(2);
        level.character.Transform.Position = level.Owner.Find("Trigger_Party")!.Transform.Position;
        host.Advance(2);
        // The language and the script's two flags must be set before the dance button is clicked,
        // because that click leads into the conversation, which goes by them.
        SavedKeys.lang.Set(host.Store, lang);
        var final = level.Owner.Find("FinalConversation")!;
        var script = final.GetComponent<Dialogue_cutScene_script>()!;
        script.isFinal = true;
        script.dont_show = false;
        host.Click(host.Engine.Find("DanceButton")!);
        // Accepts either outcome. In a language without lines the conversation ends at once, so
        // its object may never be seen active and the completion panel shows instead.
        host.Game.StepUntil(() => final.ActiveSelf || host.Gsh.level_complete!.ActiveSelf, 10);
        return host;
    }

    private static DialogueManager Manager(GameplayHost host) => host.Engine.FindComponent<DialogueManager>()!;

    /// <summary>
    /// Wraps the panel so that Y is read anew at each access, which lets a test compare its height
    /// before and after it slides.
    /// </summary>
    private static SceneObjectView Panel(GameplayHost host) => new(host.Gsh.cutScene_convo_dialogue!);

    private sealed record SceneObjectView(Engine.Core.SceneObject Obj)
    {
        /// <summary>
        /// Taken in canvas units through the UiRect, the same measure as the location markers it is
        /// compared with.
        /// </summary>
        public float Y => ((UiRect)Obj.Transform).CanvasPosition.Y;
    }

    [Fact]
    public void Each_next_press_shows_the_following_line_with_its_speaker_and_the_last_completes_the_level_once()
    {
        using var host = AtTheConversation();
        var gsh = host.Gsh;
        var manager = Manager(host);
        // Read before the conversation ends, so the reward is checked as a difference and not as a
        // fixed balance.
        int coins = SavedKeys.total_coins.Get(host.Store);
        var lines = GameTexts.Numbered("m1l10.talk");
        host.Advance(1.5);

        // The panel slid in under the top edge, the main camera is off and the first line is typed out.
        Assert.Equal(((UiRect)gsh.SecondaryDialogueLocation!.Transform).CanvasPosition.Y, Panel(host).Y, 1f);
        Assert.Equal(lines[0].English, manager.dialogueText!.Value);
        Assert.Equal("Mother", manager.nameText!.Value);
        Assert.False(gsh.main_cam!.GetComponentInChildren<Engine.Rendering.Camera>(includeInactive: true)!.Enabled);

        for (int i = 1; i < lines.Length; i++)
        {
            host.Click(gsh.cutScene_convo_dialogue!.Find("ConversationNextButton")!);
            host.Advance(1.5);
            Assert.Equal(lines[i].English, manager.dialogueText.Value);
        }
        Assert.Equal("Mother", manager.nameText.Value);
        Assert.False(gsh.level_complete!.ActiveSelf);

        host.Click(gsh.cutScene_convo_dialogue!.Find("ConversationNextButton")!);
        host.Advance(1.5);
        Assert.True(gsh.level_complete.ActiveSelf);
        // The panel has slid back to its resting place, level with DefaultLocation.
        Assert.Equal(((UiRect)gsh.DefaultLocation!.Transform).CanvasPosition.Y, Panel(host).Y, 1f);
        Assert.Equal(coins + Gameplay_Script_Handler.CompletionCoins, SavedKeys.total_coins.Get(host.Store));

        // Pressing next again, or ending the conversation by hand, pays nothing more.
        Manager(host).DisplayNextSentence();
        host.Advance(1);
        Assert.Equal(coins + Gameplay_Script_Handler.CompletionCoins, SavedKeys.total_coins.Get(host.Store));
    }

    /// <summary>The on-foot controls a player sees: the hint line, the run button and the movement pad.</summary>
    private static Engine.Core.SceneObject[] OnFootControls() =>
        new[] { "Hints", "MobileControls/RunButton", "MobileControls/MovementPad" }
            .Select(path => level_model.Live!.character_controls!.Find(path)!).ToArray();

    [Fact]
    public void Hiding_the_gameplay_buttons_hides_every_on_foot_control_and_showing_them_brings_each_back()
    {
        using var host = LevelPlay.Start(1, 10);
        var gsh = host.Gsh;
        Assert.All(OnFootControls(), c => Assert.True(c.ActiveInHierarchy, c.Name));

        // As a conversation that is not the last does at its start and at its end.
        gsh.hide_all_game_play_buttons();
        Assert.All(OnFootControls(), c => Assert.False(c.ActiveInHierarchy, c.Name));
        gsh.show_all_game_play_buttons();
        Assert.All(OnFootControls(), c => Assert.True(c.ActiveInHierarchy, c.Name));
    }

    [Fact]
    public void No_on_foot_control_shows_while_the_conversation_is_up()
    {
        using var host = AtTheConversation();
        host.Advance(1.5);
        // Confirms that the conversation is still running, otherwise the controls could be judged
        // at the wrong moment.
        Assert.NotNull(host.Engine.FindComponent<Dialogue_cutScene_script>());
        Assert.All(OnFootControls(), c => Assert.False(c.ActiveInHierarchy, c.Name));
    }

    [Fact]
    public void Next_while_a_line_is_typing_stops_it_and_types_the_next_line()
    {
        using var host = AtTheConversation();
        var manager = Manager(host);
        var lines = GameTexts.Numbered("m1l10.talk");
        // A few frames in, the line is only partly typed. Value already holds the whole sentence,
        // while ShownLength tells how many characters are visible.
        host.StepFrames(5);
        Assert.True(manager.IsTyping);
        Assert.Equal(lines[0].English, manager.dialogueText!.Value);
        Assert.InRange(manager.dialogueText.ShownLength, 1, lines[0].English.Length - 1);

        manager.DisplayNextSentence();
        host.StepFrames(4);
        Assert.Equal(lines[1].English, manager.dialogueText.Value);
        // A small count after four frames shows that typing began again from the start of the new
        // line and did not carry on from the old length.
        Assert.InRange(manager.dialogueText.ShownLength, 1, 5);
        // Enough time for the second line to finish; IsTyping then drops and the whole text is
        // shown.
        host.Advance(1.5);
        Assert.False(manager.IsTyping);
        Assert.True(manager.dialogueText.AllShown);
        Assert.Equal("Father", manager.nameText!.Value);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_lines_and_the_speakers_names_come_in_the_stored_language(int lang)
    {
        using var host = AtTheConversation(lang);
        host.Advance(1.5);
        // Picks the expected text by the stored number: 2 is Japanese, 3 Indonesian, and the
        // remaining case, 4, Filipino. The speaker's name is looked up in the same way as the
        // line.
        static string In(int lang, LocalizedText t) => lang switch { 2 => t.Japanese, 3 => t.Indonesian, _ => t.Filipino };
        Assert.Equal(In(lang, GameTexts.Get("m1l10.talk.1")), Manager(host).dialogueText!.Value);
        Assert.Equal(In(lang, GameTexts.Get("story.name.mother")), Manager(host).nameText!.Value);
    }

    [Fact]
    public void A_language_without_lines_ends_the_conversation_at_once_and_still_completes_the_level()
    {
        // No lines exist for 7, so there is nothing to press through: the script can no longer be
        // found as active and the level is complete without a click.
        using var host = AtTheConversation(lang: 7);
        host.Advance(1.5);
        Assert.Null(host.Engine.FindComponent<Dialogue_cutScene_script>());
        Assert.True(host.Gsh.level_complete!.ActiveSelf);
    }

    [Fact]
    public void A_final_conversation_with_dont_show_ends_without_completing_the_level()
    {
        using var host = LevelPlay.Start(1, 10);
        var script = level_model.Live!.Owner.Find("FinalConversation")!.GetComponent<Dialogue_cutScene_script>()!;
        // Flags first, then activation, since switching the object on starts the conversation. The
        // route through the party is skipped.
        script.isFinal = true;
        script.dont_show = true;
        script.Owner.SetActive(true);
        host.Advance(0.5);
        // Six presses without a pause are enough to run past the last line, as Ended confirms
        // below.
        for (int i = 0; i < 6; i++) Manager(host).DisplayNextSentence();
        host.Advance(2);

        Assert.False(script.Owner.ActiveSelf);
        Assert.True(script.Ended);
        // Ending and completing are separate: dont_show lets the conversation close but holds back
        // the completion panel, even with isFinal set.
        Assert.False(host.Gsh.level_complete!.ActiveSelf);
    }
}
