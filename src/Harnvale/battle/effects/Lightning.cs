/*
 * Builds a bolt by halving a straight line again and again and pushing each midpoint aside, then
 * gives every branch to a LineSubLightning that draws and fades it. Create stores the ends and
 * starts the life. CreateM makes one shape, first splitting all branches and then drawing them,
 * and OnPhysicsStep calls it again whenever DeltaTimeNextSubLightning has passed. Lines of an
 * earlier shape are left to fade by themselves, so shapes can overlap. When the life runs out
 * without HasLoop, the node is switched off.
 */
namespace Harnvale;

public enum TypeMode { _2D, _3D }

/// <summary>One straight stretch of a branch. <c>a</c> is the branch's strength, 1 for the main one.</summary>
public readonly record struct ListLineSubLightning(Vector3 startP, Vector3 endP, float a, float widthLightning, float widthLightning_glow);

/// <summary>A jagged, branching bolt between two points of its node's space, drawn afresh several times while it lives.</summary>
public sealed class Lightning : Behaviour
{
    private const float BranchWeakening = 1.5f;
    private const float BranchThinning = 2.5f;

    /// <summary>Makes the line that draws one branch.</summary>
    public Func<LineSubLightning> MolniyaLych = LineSubLightning.Build;

    public TypeMode TypeModeLightning;
    public Layer SortingLayer = Layer.Effects;
    public int OrderLayer;
    public float MaxTimeLifeLightning = 1;
    public float DeltaTimeNextSubLightning = 0.11f;
    public float MaxTimeLifeSubLightning = 0.6f;
    public bool HasLoop;
    public Color ColorLightning = new(0, 0, 1);
    public int QuantityIterations = 5;

    /// <summary>How far the first midpoint may stray, as a share of half the length plus <see cref="OffsetPlusDistanseLine"/>.</summary>
    public float OffsetLine = 0.8f;

    public float OffsetPlusDistanseLine;
    public float AngleAdditionalLightning = 10;
    public float LengthScaleAdditionalLightning = 0.7f;
    public float ProbabilityAdditionalLightning = 0.25f;
    public float WidthLightning = 0.148f;
    public float WidthLightningGlow = 0.148f;
    public bool HasStart;
    /// <summary>
    /// While true, no new shapes are made, but the life still runs out.
    /// </summary>
    public bool HasEnd;
    public Vector3 StartPos;
    public Vector3 EndPos;

    /// <summary>The branches of the latest shape, the main one first.</summary>
    public readonly List<List<ListLineSubLightning>> molniya2 = [];

    // Bolts strike every second, so their lists and lines are used again.
    private readonly Stack<List<ListLineSubLightning>> spareBranches = [];
    /// <summary>
    /// Grows to the largest number of branches shown at once. A line is free for another branch
    /// when its node is inactive, which the line sees to itself once it has faded.
    /// </summary>
    private readonly List<LineSubLightning> lines = [];
    /// <summary>
    /// Scratch space for one branch at a time. The line copies what it needs, so Draw may clear
    /// this for the next branch.
    /// </summary>
    private readonly List<Vector3> points = [];
    private float time;
    private float deltaTime;

    private static Random Chance => Dice.Cosmetic;

    /// <summary>A bolt as the game shows it: thin, white and haloed in pale blue.</summary>
    public static Lightning Pale(Layer layer, float seconds) => new()
    {
        SortingLayer = layer,
        MaxTimeLifeLightning = seconds,
        MaxTimeLifeSubLightning = 0.16f,
        ColorLightning = Color.Parse("#2f6cc4"),
        OffsetLine = 0.28f,
        AngleAdditionalLightning = 35,
        ProbabilityAdditionalLightning = 0.2f,
        WidthLightning = 0.08f,
        WidthLightningGlow = 0.17f,
    };

    public void Create(Vector3 start, Vector3 end)
    {
        (StartPos, EndPos, HasStart, HasEnd, time) = (start, end, true, false, 0);
        CreateM(start, end);
    }

    /// <summary>
    /// Leaves time and HasStart alone, so while HasStart is false a shape made here is neither
    /// redrawn nor ended by OnPhysicsStep.
    /// </summary>
    public void CreateM(Vector3 start, Vector3 end)
    {
        deltaTime = 0;
        foreach (var branch in molniya2)
            spareBranches.Push(branch);
        molniya2.Clear();
        AddBranch(new ListLineSubLightning(start, end, 1, WidthLightning, WidthLightningGlow));
        // For a bolt 10 long with OffsetLine 0.28 and nothing added, the first midpoint strays up
        // to 0.28 * 5 = 1.4 either way, then 0.7, 0.35 and so on, so that later passes only
        // roughen the shape. Five passes cut the main branch into 32 stretches; with no passes it
        // stays straight.
        var amplitude = OffsetLine * (Vector3.Distance(start, end) / 2 + OffsetPlusDistanseLine);
        for (var pass = 0; pass < QuantityIterations; pass++, amplitude /= 2)
        {
            // Branches that sprout in this pass wait for the next.
            for (int i = 0, count = molniya2.Count; i < count; i++)
                Split(molniya2[i], amplitude);
        }
        foreach (var branch in molniya2)
            Draw(branch);
    }

    protected override void OnPhysicsStep()
    {
        if (!HasStart)
            return;
        time += Clock.Delta;
        deltaTime += Clock.Delta;
        if (time >= MaxTimeLifeLightning)
        {
            time = 0;
            if (!HasLoop)
            {
                Node.Active = false;
                // Without this return, a bolt whose node has just been switched off could still
                // draw one more shape.
                return;
            }
        }
        if (!HasEnd && deltaTime >= DeltaTimeNextSubLightning)
            CreateM(StartPos, EndPos);
    }

    /// <summary>
    /// Clearing HasStart means that a node switched on again stays idle until Create is called. The
    /// lines are switched off too, which frees them for Draw.
    /// </summary>
    protected override void OnDisable()
    {
        HasStart = false;
        foreach (var line in lines)
            line.Node.Active = false;
    }

    [Template("Effects/Lightning")]
    private static Node Build() => new Node().With(Pale(Layer.Sky, 0.5f));

    private static Quaternion Turn(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

    /// <summary>
    /// A spare list still holds its old stretches until it is cleared here, so a list taken from
    /// molniya2 must not be kept past the next CreateM.
    /// </summary>
    private void AddBranch(ListLineSubLightning first)
    {
        var branch = spareBranches.TryPop(out var spare) ? spare : [];
        branch.Clear();
        branch.Add(first);
        molniya2.Add(branch);
    }

    private void Split(List<ListLineSubLightning> branch, float amplitude)
    {
        // The step of 2 passes over the half just inserted, so each old stretch is split once.
        // With two stretches, i = 0 makes them three, i = 2 meets the second old one and makes
        // four, and i = 4 ends the loop.
        for (var i = 0; i < branch.Count; i += 2)
        {
            var whole = branch[i];
            var middle = (whole.startP + whole.endP) / 2 + Sideways(whole.endP - whole.startP) * Chance.Range(-amplitude, amplitude);
            branch[i] = whole with { endP = middle };
            branch.Insert(i + 1, whole with { startP = middle });
            if (Chance.NextSingle() > ProbabilityAdditionalLightning)
                continue;
            var angle = Chance.Range(-AngleAdditionalLightning, AngleAdditionalLightning);
            var turn = TypeModeLightning == TypeMode._2D ? Turn(0, 0, angle) : Turn(angle, angle, angle);
            // The side branch carries on from the midpoint in the direction of the first half,
            // turned by the angle and shortened. It is weaker and thinner than its parent, and a
            // branch sprouting from it is weaker again: 1, 0.67, 0.44.
            var tip = middle + Vector3.Transform(middle - whole.startP, turn) * LengthScaleAdditionalLightning;
            AddBranch(new(middle, tip, whole.a / BranchWeakening,
                whole.widthLightning / BranchThinning, whole.widthLightning_glow / BranchWeakening));
        }
    }

    private Vector3 Sideways(Vector3 along)
    {
        // Normalizing a zero vector would give NaN, which would spread to every later midpoint; a
        // stretch without length gets no push in 2D or 3D.
        var unit = along == Vector3.Zero ? along : Vector3.Normalize(along);
        return TypeModeLightning == TypeMode._2D
            ? new Vector3(unit.Y, -unit.X, 0)
            : Vector3.Transform(new Vector3(-unit.Y, unit.X, unit.Z), Turn(Chance.Next(360), Chance.Next(360), Chance.Next(360)));
    }

    private void Draw(List<ListLineSubLightning> branch)
    {
        var first = branch[0];
        points.Clear();
        points.Add(first.startP);
        foreach (var stretch in branch)
            points.Add(stretch.endP);
        // Only when all lines are still showing is a new one built, and it is added to this node
        // once.
        var line = lines.Find(static line => !line.Node.Active);
        if (line == null)
        {
            lines.Add(line = MolniyaLych());
            Node.Add(line.Node);
        }
        line.CreateSubLightning(points, ColorLightning, first.a, first.widthLightning, first.widthLightning_glow,
            MaxTimeLifeSubLightning, SortingLayer, OrderLayer);
    }
}
