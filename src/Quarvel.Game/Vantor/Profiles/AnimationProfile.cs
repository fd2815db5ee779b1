using Quarvel.Engine.Animation;

namespace Quarvel.Vantor;

/// <summary>One clip slot: a clip, if any, the speed it plays at and whether it is mirrored.</summary>
public sealed class AnimationClass(
    float AnimationSpeed = 1f,
    Clip? AnimationClip = null,
    bool Mirror = false
)
{
    public float AnimationSpeed = AnimationSpeed;
    public Clip? AnimationClip = AnimationClip;
    public bool Mirror = Mirror;

    public bool HasClip => AnimationClip is not null;
}

/// <summary>The clips of one mode: out of combat, or with one of the two weapon types.</summary>
public sealed class AnimationParentClass
{
    public List<AnimationClass> IdleList = [];
    public AnimationClass IdleStationary = new();
    public AnimationClass IdleWarning = new();
    public AnimationClass WalkLeft = new();
    public AnimationClass WalkForward = new();
    public AnimationClass WalkRight = new();
    public AnimationClass WalkBack = new();
    public AnimationClass RunLeft = new();
    public AnimationClass RunForward = new();
    public AnimationClass RunRight = new();
    public AnimationClass TurnLeft = new();
    public AnimationClass TurnRight = new();
    public List<AnimationClass> HitList = [];
    public List<AnimationClass> DeathList = [];
    public AnimationClass StrafeLeft = new();
    public AnimationClass StrafeRight = new();
    public AnimationClass BlockIdle = new();
    public AnimationClass BlockHit = new();
    public AnimationClass DodgeLeft = new();
    public AnimationClass DodgeBack = new();
    public AnimationClass DodgeRight = new();
    public AnimationClass Recoil = new();
    public AnimationClass Stunned = new();
    public AnimationClass PutAwayWeapon = new();
    public AnimationClass PullOutWeapon = new();
    public List<AnimationClass> AttackList = [];
}

/// <summary>An emote clip that game code plays by its id.</summary>
public sealed class EmoteAnimationClass(int AnimationID = 1, Clip? EmoteAnimationClip = null)
{
    public int AnimationID = AnimationID;
    public Clip? EmoteAnimationClip = EmoteAnimationClip;
}

/// <summary>The animation asset of one kind of agent: its controller and clip sets.</summary>
public sealed class AnimationProfile
{
    public AnimatorController? AIAnimator;
    public AnimationStateTypes Type1HitConditions = AnimationStateTypes.Everything;
    public AnimationStateTypes Type2HitConditions = AnimationStateTypes.Everything;
    public float Type1HitAnimationCooldown;
    public float Type2HitAnimationCooldown;
    public List<EmoteAnimationClass> EmoteAnimationList = [];
    public AnimationParentClass NonCombatAnimations = new();
    public AnimationParentClass Type1Animations = new();
    public AnimationParentClass Type2Animations = new();
}
