/*
 * Drives the worker with a state machine stepped in OnFrame: walk to the deposit, mine until the
 * bag is full or nothing more comes out, walk to the base, and add the load to the store after
 * depositTime seconds. A state whose target has gone falls to the default case and becomes Idle,
 * from which the round starts again once a deposit exists. ApplyLevelStats copies the level's
 * numbers into the fields that the steps read.
 */
namespace Pellmark.Core;

/// <summary>A worker who walks between a deposit and the base for ever.</summary>
public sealed class IdleMiner(MinerConfig config) : Behaviour
{
    private const float ArrivalDistance = 0.05f;

    public readonly MinerConfig config = config;
    public int startLevel = 1;
    public Node? baseDepotPoint;
    public ResourceNode? targetNode;
    public int currentLevel = 1;
    public State state;
    public float moveSpeed;
    public float mineRate;
    public int carryCapacity;
    public float depositTime;
    public int carrying;

    private Trickle mined;

    public enum State { Idle, MoveToMine, Mining, ReturnToBase, Depositing }

    public bool CanUpgrade => currentLevel < config.MaxLevel;

    public bool TryUpgrade()
    {
        // Levels count from 1 and rows from 0, so index currentLevel is the next level's row: at
        // level 1 the price comes from levels[1]. CanUpgrade is tested first so that no ore is
        // spent at the top level, and a missing store counts as a refusal.
        if (!CanUpgrade || GameResources.I?.TrySpendOre(config.GetLevel(currentLevel).oreCost) != true)
            return false;
        currentLevel++;
        ApplyLevelStats();
        return true;
    }

    protected override void OnStart()
    {
        currentLevel = Maths.Clamp(startLevel, 1, config.MaxLevel);
        ApplyLevelStats();
    }

    protected override void OnFrame()
    {
        switch (state)
        {
            case State.Idle when targetNode.Exists():
                state = State.MoveToMine;
                break;
            case State.MoveToMine when targetNode.Exists():
                MoveTowards(targetNode.Node.Position, () => state = State.Mining);
                break;
            case State.Mining when targetNode.Exists():
                DoMining(targetNode);
                break;
            case State.ReturnToBase when baseDepotPoint.Exists():
                MoveTowards(baseDepotPoint.Position, () => state = State.Depositing);
                break;
            case State.Depositing:
                Run(CoDeposit());
                break;
            default:
                state = State.Idle;
                break;
        }
    }

    private void ApplyLevelStats()
    {
        var level = config.GetLevel(currentLevel - 1);
        (moveSpeed, mineRate, carryCapacity, depositTime) = (level.moveSpeed, level.mineRate, level.carryCapacity, level.depositTime);
    }

    private void MoveTowards(Vector3 destination, Action? onArrive)
    {
        var distance = Vector3.Distance(Node.Position, destination);
        var step = moveSpeed * Clock.Delta;
        // At speed 2 and 0.1 seconds a frame the step is 0.2: from 1 away he covers a fifth of the
        // way, from 0.15 away he lands on the spot. The first branch also keeps a distance of 0
        // out of the division.
        Node.Position = distance <= step ? destination : Vector3.Lerp(Node.Position, destination, step / distance);
        if (distance - step <= ArrivalDistance)
            onArrive?.Invoke();
    }

    private void DoMining(ResourceNode node)
    {
        // At a rate of 3 and 0.25 seconds a frame, the first frame gives 0 (0.75) and the second
        // gives 1 (1.5), with 0.5 carried on.
        var struck = mined.Flow(mineRate);
        if (struck < 1)
            return;
        // Capped at the room left in the bag: with 14 of 15 carried and 3 struck, he asks for 1.
        // An empty deposit gives 0, which sends him home with what he has.
        var taken = node.Extract(Math.Min(struck, carryCapacity - carrying));
        carrying += taken;
        if (taken == 0 || carrying >= carryCapacity)
            state = State.ReturnToBase;
    }

    private IEnumerable<Wait> CoDeposit()
    {
        // Leaves Depositing before the wait, since OnFrame would start another deposit on each
        // frame spent in that state.
        state = State.Idle;
        yield return Wait.Seconds(depositTime);
        GameResources.I?.AddOre(carrying);
        carrying = 0;
        state = targetNode.Exists() ? State.MoveToMine : State.Idle;
    }
}
