/*
 * Keeps a list of pointers, each an image under this node tied to one fixed place in the world.
 * CreatePointer adds to the list and DestroyPointer takes away. Every frame the window brings the
 * layout up to date and lets each pointer choose its picture, colour, angle and position anew.
 */
namespace Harnvale;

/// <summary>Marks places in the world: a cross on one that is in sight, an arrow at the screen's edge toward one that is not.</summary>
public sealed class Window_QuestPointer : Behaviour
{
    /// <summary>
    /// Measured on the screen, before the change to canvas units. On a 1920 by 1080 screen the
    /// inner area runs from (100, 100) to (1820, 980).
    /// </summary>
    private const float Border = 100;

    public Picture arrowSprite = "ui/signs/arrow_right";
    public Picture crossSprite = "ui/signs/arrow_down";

    /// <summary>Makes the image of one pointer.</summary>
    public Func<Image> pointerTemplate = () => Kit.Icon(null, 64);

    private readonly List<QuestPointer> questPointerList = [];

    public QuestPointer CreatePointer(
        Vector3 targetPosition, Color arrowColor, Color crossColor, Picture? arrow = null, Picture? cross = null)
    {
        var image = Node.Add(pointerTemplate());
        var pointer = new QuestPointer(targetPosition, image, arrow ?? arrowSprite, cross ?? crossSprite, arrowColor, crossColor);
        questPointerList.Add(pointer);
        return pointer;
    }

    public void DestroyPointer(QuestPointer pointer)
    {
        // The pointer leaves the list as its image goes, or the next OnFrame would update a
        // destroyed image.
        questPointerList.Remove(pointer);
        pointer.pointerImage.Destroy();
    }

    protected override void OnFrame()
    {
        Interface.LayOut();
        foreach (var pointer in questPointerList)
            pointer.Update();
    }

    public sealed class QuestPointer(
        Vector3 targetPosition, Image image, Picture arrowSprite, Picture crossSprite, Color arrowColor, Color crossColor)
    {
        public Image pointerImage { get; } = image;

        public void Update()
        {
            var point = Camera.WorldToScreen(targetPosition.XY());
            var inner = new Rect(new Vector2(Border), Screen.Size - new Vector2(Border));
            // A point on the border itself counts as out of sight, so the arrow already shows
            // while the place is within the margin.
            var isOffScreen = point.X <= inner.Min.X || point.X >= inner.Max.X || point.Y <= inner.Min.Y || point.Y >= inner.Max.Y;
            pointerImage.Picture = isOffScreen ? arrowSprite : crossSprite;
            pointerImage.Color = isOffScreen ? arrowColor : crossColor;
            pointerImage.LocalRotation = isOffScreen ? Maths.Repeat(Maths.Angle(targetPosition.XY() - Camera.Position), 360) : 0;
            // Clamping moves an outside point to the border, (2500, 300) to (1820, 300) on a 1920
            // by 1080 screen, and leaves an inside point alone.
            pointerImage.XY = Screen.ToCanvas(Vector2.Clamp(point, inner.Min, inner.Max));
        }
    }
}
