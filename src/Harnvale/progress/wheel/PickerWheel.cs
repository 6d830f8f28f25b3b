namespace Harnvale;

/// <summary>The wheel itself: it draws a piece by chance and slows down until that piece is under the pointer.</summary>
public sealed class PickerWheel : Widget
{
    /// <summary>The picture of the disc has this many wedges.</summary>
    public const int Wedges = 8;

    public readonly WheelPiece[] wheelPieces = Content.Load<WheelPiece[]>("gifts/wheel");

    private const float Diameter = 560;
    private const float WedgeAngle = 360f / Wedges;
    private const float SpinSeconds = 4;
    private const int FullTurns = 5;

    /// <summary>How far from the middle of its wedge the wheel may stop, as a share of the wedge.</summary>
    private const float Scatter = 0.35f;

    private readonly Image disc = Kit.Icon("gifts/wheel/disc", Diameter);
    private readonly Image pointer = new Image("gifts/wheel/pointer").Floating(Anchor.Top, -16);
    private readonly AudioSource tick = AudioSource.Effect("WheelTick");
    private float angle;

    public PickerWheel() : base("Wheel")
    {
        foreach (var (index, piece) in wheelPieces.Index())
        {
            piece.Index = index;
            var prize = new Column(0, Kit.Icon(piece.Icon, 76), Kit.Text(piece.Label, 28)).Pinned(Anchor.Top, new Edges(0, 48, 0, 0));
            disc.Add(new Widget().Sized(120, Diameter).Holding(prize).Turned(-index * WedgeAngle));
        }
        this.Sized(Diameter, Diameter).Holding(disc, new Image("gifts/wheel/hub"), pointer).With(tick);
    }

    public bool IsSpinning { get; private set; }

    /// <summary>Draws the piece and turns toward it; the piece is known at once, its prize at the end.</summary>
    public WheelPiece Spin(Action<WheelPiece> onSpinEnd)
    {
        IsSpinning = true;
        var piece = wheelPieces[RewardDropGenerator.PickIndexByWeight([.. wheelPieces.Select(each => each.Chance)])];
        var stop = (piece.Index + Dice.Cosmetic.Range(-Scatter, Scatter)) * WedgeAngle - FullTurns * 360;
        Tween.Value(angle % 360, stop, SpinSeconds, TurnTo).Eased(Ease.OutCubic).OwnedBy(this).OnComplete(() =>
        {
            IsSpinning = false;
            onSpinEnd(piece);
        });
        return piece;
    }

    private void TurnTo(float degrees)
    {
        if (MathF.Round(degrees / WedgeAngle) != MathF.Round(angle / WedgeAngle))
        {
            tick.Play();
            pointer.KillTweens(complete: true);
            pointer.PunchRotation(14, 0.15f, swings: 1);
        }
        disc.LocalRotation = angle = degrees;
    }
}
