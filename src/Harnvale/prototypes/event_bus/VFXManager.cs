/*
 * Turns ShowVfx events into running effects and keeps idle ones in a queue for each template path.
 * Execute chooses between a parent and a position, and Show takes an idle controller or
 * instantiates one, then wakes, places and plays it. When a one-shot effect ends, the static hook
 * set in Init leads to CollectVFX, which queues it again. Nothing is heard on the bus until
 * OnStart has called Init.
 */
namespace Harnvale.Prototypes.EventBus;

/// <summary>What "ShowVfx" carries: an effect's template, and a parent or else a place for it.</summary>
public sealed record VfxArgs(string vfxName, Vector3 pos = default, float scale = 1, Node? parentTrans = null);

/// <summary>Shows pooled particle effects when the bus asks for them.</summary>
public sealed class VFXManager : MonoBase
{
    public const string ShowVfx = "ShowVfx";

    public readonly Dictionary<string, Queue<VFXController>> vfxPools = [];

    public override void Init()
    {
        base.Init();
        VFXController.VFXCollect = CollectVFX;
        RegisterEvent([ShowVfx]);
    }

    public override void Execute(string eventcode, object? args)
    {
        if (eventcode != ShowVfx || args is not VfxArgs vfx)
            return;
        if (vfx.parentTrans.Exists())
            CreateVFX(vfx.parentTrans, vfx.vfxName);
        else
            CreateVFX(vfx.pos, vfx.vfxName);
    }

    public VFXController CreateVFX(Node parent, string name) => Show(name, node =>
    {
        node.SetParent(parent);
        (node.Scale, node.LocalPosition) = (1, Vector3.Zero);
    });

    public VFXController CreateVFX(Vector3 position, string name) => Show(name, node => node.Position = position);

    public void CollectVFX(VFXController controller)
    {
        Pool(controller.vFXName).Enqueue(controller);
        // Takes the idle effect out of whatever parent it was shown under; it rests below the
        // manager until Show places it again.
        controller.Node.SetParent(Node);
        controller.Node.Active = false;
    }

    protected override void OnStart() => Init();

    private Queue<VFXController> Pool(string name) => vfxPools.GetValueOrDefault(name) ?? (vfxPools[name] = []);

    private VFXController Show(string name, Action<Node> place)
    {
        if (!Pool(name).TryDequeue(out var controller))
        {
            controller = Templates.Get(name).Instantiate().Get<VFXController>()!;
            controller.Init();
            // CollectVFX files the controller under this name, so it must match the template the
            // controller came from.
            controller.vFXName = name;
        }
        controller.Node.Active = true;
        place(controller.Node);
        controller.ShowVFX();
        return controller;
    }
}
