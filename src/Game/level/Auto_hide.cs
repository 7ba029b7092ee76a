#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;

namespace Pawsville.Game.level;

/// <summary>Shows a random slogan picture in its laid-out box, then hides its own object 1.2 s later.</summary>
public sealed class Auto_hide : Component
{
    public const float HideAfter = 1.2f;

    public string[] Slogan_sprites = [];
    public Image? Slogan;

    protected override void OnEnable()
    {
        if (Slogan is not null && Slogan_sprites.Length > 0)
        {
            Slogan.PictureName = Slogan_sprites[Engine.Random.Next(Slogan_sprites.Length)];
        }
        StartRoutine(Hide());
    }

    private IEnumerator<object?> Hide()
    {
        yield return Wait.Seconds(HideAfter);
        Owner.SetActive(false);
    }
}
