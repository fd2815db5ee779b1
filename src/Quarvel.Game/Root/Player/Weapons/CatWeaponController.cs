using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// The cat the cat launcher sends out: it leaps, homes in on the enemy it was given, and bursts when it touches
/// an enemy, hurting every enemy close by. A cat without a target sits where it lands until an enemy comes.
/// </summary>
public sealed class CatWeaponController : Script
{
    private const double LaunchSeconds = 1.0;
    private const double GoneSeconds = 2.0;
    private const float BlastRadius = 3f;

    // How far above the hop's end the ground is looked for, so a cat fired at a slope still finds it.
    private const float LandingSearch = 2f;

    public SceneObject? target;
    public bool isActive;
    public float speed = 8f;
    public Vector3 targetOffset = new(0, 0.5f, 0);
    public int damage = 500;
    public bool exploded;
    public string launchSound = "cat_launch";
    public string blastSound = "cat_blast";

    public void SetCat(SceneObject hit)
    {
        World.Log.Info("Cat set target " + hit.Name);
        target = hit;
        isActive = true;
        Play(launchSound);
        _ = Guard(LaunchCat());
    }

    public void SetCat()
    {
        World.Log.Info("Cat set no target");
        isActive = false;
        Play(launchSound);
        _ = Guard(LaunchCat());
    }

    /// <summary>A hop up and forward before the chase; a cat with nothing to chase comes down on the ground.</summary>
    public async Task LaunchCat()
    {
        var start = Transform.Position;
        var end = start + Transform.Forward * (target is null ? 3f : 1.5f);
        if (
            target is null
            && World.Physics.Raycast(
                end + Vector3.UnitY * LandingSearch,
                -Vector3.UnitY,
                out var ground,
                layerMask: SceneLayers.GroundMask,
                triggers: TriggerQuery.Ignore
            )
        )
            end = ground.Point;
        for (var t = 0.0; t < LaunchSeconds; t += World.Time.Delta)
        {
            var k = (float)(t / LaunchSeconds);
            Transform.Position = Vector3.Lerp(start, end, k) + new Vector3(0, 4 * k * (1 - k), 0);
            await NextFrame();
        }
    }

    protected override void OnFrame()
    {
        if (!isActive || exploded)
            return;
        if (!target.IsAlive())
        {
            isActive = false;
            return;
        }
        var aim = target!.Transform.Position + targetOffset;
        var to = aim - Transform.Position;
        if (to.LengthSquared() > 0.0001f)
            Transform.LookAt(aim);
        Transform.Position +=
            Vector3.Normalize(to) * MathF.Min(speed * World.Time.Delta, to.Length());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        World.Log.Info("Cat triggered collision with " + other.Object.Name);
        if (!exploded && other.Object.CompareTag(WeaponManager.EnemyTag))
            TriggerCatExplosion();
    }

    public void TriggerCatExplosion()
    {
        exploded = true;
        isActive = false;
        Play(blastSound);
        HitPossibleTargets();
        _ = Guard(Vanish());
    }

    /// <summary>Every enemy collider within the blast takes the damage, the head and the body each.</summary>
    public void HitPossibleTargets()
    {
        foreach (var collider in World.Physics.OverlapSphere(Transform.Position, BlastRadius))
        {
            var hit = collider.Object;
            if (hit.CompareTag(WeaponManager.EnemyHeadTag))
                WeaponTargets
                    .OnOrAbove(hit)
                    ?.Damage(damage, Transform, WeaponManager.RagdollForce, false);
            else if (hit.CompareTag(WeaponManager.EnemyTag))
                WeaponTargets.On(hit)?.Damage(damage, Transform, WeaponManager.RagdollForce, false);
        }
    }

    private async Task Vanish()
    {
        await Delay(GoneSeconds);
        Object.SetActive(false);
    }

    private void Play(string sound) => World.Objects.Find<WeaponManager>()?.PlaySound(sound);

    private static async Task Guard(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
    }
}
