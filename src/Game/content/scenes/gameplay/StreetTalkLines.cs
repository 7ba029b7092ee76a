using Pawsville.Game.content.data;
using Pawsville.Game.level;

namespace Pawsville.Game.content.scenes.gameplay;

/// <summary>
/// The street-talk lines of the gameplay scene, per language, from the texts "street_talk.player.N"
/// and "street_talk.npc.N": line i of the townsfolk answers the player's line i, which the player
/// picks as option i + 1 on the option panel.
/// </summary>
internal static class StreetTalkLines
{
    public static void Fill(Gameplay_Script_Handler gsh)
    {
        var player = GameTexts.Numbered("street_talk.player");
        var npc = GameTexts.Numbered("street_talk.npc");

        gsh.player_convo_eng = player.Select(t => t.English).ToArray();
        gsh.npc_convo_eng = npc.Select(t => t.English).ToArray();
        gsh.player_convo_jap = player.Select(t => t.Japanese).ToArray();
        gsh.npc_convo_jap = npc.Select(t => t.Japanese).ToArray();
        gsh.player_convo_ind = player.Select(t => t.Indonesian).ToArray();
        gsh.npc_convo_ind = npc.Select(t => t.Indonesian).ToArray();
        gsh.player_convo_fil = player.Select(t => t.Filipino).ToArray();
        gsh.npc_convo_fil = npc.Select(t => t.Filipino).ToArray();

        gsh.player_convo = new string[gsh.player_convo_eng.Length];
        gsh.npc_convo = new string[gsh.npc_convo_eng.Length];
    }
}
