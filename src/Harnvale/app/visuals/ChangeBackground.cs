namespace Harnvale;

/// <summary>Gives an image one of several pictures at random.</summary>
public sealed class ChangeBackground : Behaviour
{
    public required Image imgBg;
    public Picture[] spBg = [];

    public void ChangeBG()
    {
        if (spBg.Length > 0)
            imgBg.Picture = spBg[Dice.Cosmetic.Next(spBg.Length)];
    }

    protected override void OnStart() => ChangeBG();
}
