namespace Harnvale;

/// <summary>The battle's heads-up display.</summary>
public sealed partial class Hud : Singleton<Hud>
{
    public Toggle attackButton = new("Attack");
    public Toggle defendButton = new("Defend");
    public Toggle garrisonButton = new("Garrison");
    public Button[] unitBuildButtons = [];
    public Animator? goldAnimator;
    public Animator? populationAnimator;
}
