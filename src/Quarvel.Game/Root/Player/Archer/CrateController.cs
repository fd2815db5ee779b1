using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Player.Archer;

/// <summary>A crate's starting pose and that of each of its pieces, world-space.</summary>
public record struct ArcherBounceCrateResetValues(
    Vector3 position,
    Quaternion rotation,
    List<Vector3> childsPositions,
    List<Quaternion> childsRotations
);

/// <summary>
/// A wooden crate: an arrow pushes it, and half a second later it falls apart into pieces that vanish after a
/// while. Whole again at each start of its level.
/// </summary>
public sealed class CrateController : Script
{
    private const float BreakSeconds = 0.5f;

    public Body[] rbChildren = [];
    public BoxCollider[] bcChildren = [];
    public AudioSource? audioSource;
    public ArcherBounceCrateResetValues resetValues;
    public float destroyAfterBreakTime = 3f;
    public Transform[] childrens = [];

    private int _life;

    protected override void OnStart()
    {
        // The whole crate's own body and box lead, its pieces' follow in hierarchy order.
        rbChildren = [.. Own<Body>()];
        bcChildren = [.. Own<BoxCollider>()];
        childrens = [.. rbChildren.Select(b => b.Transform)];
        FillResetValues();
        Run(BounceLevelIndex.AwareLevelManager(Object, (m, i) => m.SetLevelElement(this, i)));
    }

    private IEnumerable<T> Own<T>()
        where T : Component =>
        Object.GetAll<T>().Concat(Object.GetAllInChildren<T>().Where(c => c.Object != Object));

    public void FillResetValues() =>
        resetValues = new(
            Transform.Position,
            Transform.Rotation,
            [.. childrens.Select(c => c.Position)],
            [.. childrens.Select(c => c.Rotation)]
        );

    public void Break() => BreakApart(_life).Forget();

    private async Task BreakApart(int life)
    {
        audioSource?.Play();
        await Delay(BreakSeconds);
        if (life != _life)
            return;
        SetWhole(false);
        // Whole seconds only: a crate set to 2.5 s clears its pieces after 2.
        await Delay((int)destroyAfterBreakTime);
        if (life != _life)
            return;
        foreach (var piece in rbChildren.Skip(1))
            piece.Object.SetActive(false);
    }

    /// <summary>Either the whole crate is solid and its pieces ride along, or the pieces are loose and it is not.</summary>
    private void SetWhole(bool whole)
    {
        if (rbChildren.Length > 0)
        {
            rbChildren[0].IsKinematic = !whole;
            rbChildren[0].UseGravity = whole;
        }
        if (bcChildren.Length > 0)
            bcChildren[0].Enabled = whole;
        foreach (var piece in rbChildren.Skip(1))
        {
            if (whole)
                piece.Object.SetActive(true);
            piece.IsKinematic = whole;
            piece.UseGravity = !whole;
        }
        foreach (var box in bcChildren.Skip(1))
            box.Enabled = !whole;
    }

    public void Reset()
    {
        _life++;
        Transform.Position = resetValues.position;
        Transform.Rotation = resetValues.rotation;
        for (var i = 0; i < childrens.Length && i < resetValues.childsPositions.Count; i++)
        {
            childrens[i].Position = resetValues.childsPositions[i];
            childrens[i].Rotation = resetValues.childsRotations[i];
        }
        SetWhole(true);
    }
}
