using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>
/// The rise and fall of a bot's jump attack, called by the jump clip's two events: the agent's base offset lifts
/// the body and sets it down again.
/// </summary>
public sealed class MEnemyJumpAttackController : Script
{
    private const float HalfJumpSeconds = 0.5f;

    public float initOffset;
    public float maxOffset = 1f;
    public float currentOffset;

    private MenemyController? _controller;
    private bool _isHalfJump;

    protected override void OnCreate() => _controller = Object.GetInParent<MenemyController>();

    public void StartJump()
    {
        World.Log.Info("StartJump");
        if (_isHalfJump)
            return;
        World
            .Tweens.Value(initOffset, maxOffset, HalfJumpSeconds, Lift, this)
            .OnComplete(() => _isHalfJump = true);
    }

    public void Fall() => _ = Falling();

    private async Task Falling()
    {
        await WaitUntil(() => _isHalfJump);
        World
            .Tweens.Value(maxOffset, initOffset, HalfJumpSeconds, Lift, this)
            .OnComplete(() => _isHalfJump = false);
    }

    private void Lift(float offset)
    {
        currentOffset = offset;
        if (_controller?.Object.Get<NavAgent>() is { } agent)
            agent.BaseOffset = offset;
    }
}
