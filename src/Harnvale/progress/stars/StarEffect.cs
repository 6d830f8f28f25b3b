/*
 * Flies one star from where it was created to the popup's landing point, shrinking and turning it,
 * then reports to the popup and destroys itself. Init has to run before the first frame, since
 * OnFrame needs the popup, position and time it sets.
 */
namespace Harnvale;

/// <summary>A won star on its way to the bar.</summary>
public sealed class StarEffect : Behaviour
{
    private const float FlightSeconds = 0.5f;

    public AwardStarsPopup awardStarsPopup = null!;
    public float timeStarted;
    public Vector3 originalPosition;

    public void Init(Node landingPoint, AwardStarsPopup awardStarsPopup)
    {
        this.awardStarsPopup = awardStarsPopup;
        originalPosition = Node.Position;
        timeStarted = Clock.RealTime;
        SoundManager.PlayAtCamera("Get_a_Star");
    }

    protected override void OnFrame()
    {
        var elapsed = Clock.RealTime - timeStarted;
        var share = Smoothing.Step(elapsed / FlightSeconds);
        // The target is read anew each frame, so the star still lands on it if the panel moves.
        Node.Position = Vector2.Lerp(originalPosition.XY(), awardStarsPopup.starLandingPoint.XY, share).WithZ();
        Node.Scale = Maths.Lerp(1, 0.5f, share);
        Node.LocalRotation = 144 * share;
        if (elapsed <= FlightSeconds)
            return;
        awardStarsPopup.StarArrived();
        SoundManager.PlayAtCamera("Star_Lands");
        Node.Destroy();
    }
}
