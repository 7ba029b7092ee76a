using Pawsville.Game.level;

namespace Pawsville.Game.content.scenes.gameplay;

/// <summary>
/// The street-talk lines of the gameplay scene, per language: line i of the townsfolk answers the
/// player's line i, which the player picks as option i + 1 on the option panel.
/// </summary>
internal static class StreetTalkLines
{
    public static void Fill(Gameplay_Script_Handler gsh)
    {
        gsh.player_convo_eng = ["Hello! Nice day, isn't it?", "Have you seen my family?", "Can you help me?"];
        gsh.npc_convo_eng = ["Hello, little one! It is lovely.", "They went that way!", "Of course! Follow the arrow."];

        gsh.player_convo_jap = ["こんにちは！いい天気だね。", "ぼくの家族を見なかった？", "手伝ってくれる？"];
        gsh.npc_convo_jap = ["こんにちは、ちびちゃん！いい日だね。", "あっちへ行ったよ！", "もちろん！矢印についていってね。"];

        gsh.player_convo_ind = ["Halo! Hari yang indah, ya?", "Kamu lihat keluargaku?", "Bisa bantu aku?"];
        gsh.npc_convo_ind = ["Halo, si kecil! Indah sekali.", "Mereka pergi ke sana!", "Tentu! Ikuti panahnya."];

        gsh.player_convo_fil = ["Hello! Ang ganda ng araw, ano?", "Nakita mo ba ang pamilya ko?", "Matutulungan mo ba ako?"];
        gsh.npc_convo_fil = ["Hello, munting kaibigan! Napakaganda.", "Doon sila pumunta!", "Oo naman! Sundan mo ang arrow."];

        gsh.player_convo = new string[gsh.player_convo_eng.Length];
        gsh.npc_convo = new string[gsh.npc_convo_eng.Length];
    }
}
