namespace Harnvale;

/// <summary>A tournament opponent's words in battle. They wait while a tutorial message is up.</summary>
public sealed class PersonalityMessage : Behaviour
{
    private const float SecondsShown = 5;

    public required Node contents;
    public float t;

    private static bool IsTutorialShowing => Game.instance?.tutorialMessage.Active == true;

    protected override void OnEnable() => t = 0;

    protected override void OnFrame()
    {
        contents.Active = !IsTutorialShowing;
        if (!IsTutorialShowing)
            t += Clock.Delta;
        if (t > SecondsShown)
            Node.Active = false;
    }
}
