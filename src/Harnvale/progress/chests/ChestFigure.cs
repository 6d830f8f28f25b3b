/*
 * Makes the idling chest skeleton and frames it at a chosen zoom; a caller that needs to drive the
 * chest passes its own skeleton to Box.
 */
namespace Harnvale;

/// <summary>The treasure chest, for the interface.</summary>
public static class ChestFigure
{
    public static Skeleton Make()
    {
        var chest = new Skeleton("chest") { Unscaled = true };
        chest.Play(0, chest.Figure.Idle, loop: true);
        return chest;
    }

    public static Widget Box(float zoom, Skeleton? chest = null) =>
        new Showcase((chest ?? Make()).At(0, -90 / Picture.PixelsPerUnit), zoom, new Vector2(0.5f)).Sized(240 * zoom, 200 * zoom);
}
