/*
 * Holds a public flag, on at first, that two methods set and clear.
 */
namespace Quarvel.Vantor;

public sealed partial class VantorInverseKinematics
{
    public bool RigsEnabled = true;

    public void EnableInverseKinematics() => RigsEnabled = true;

    public void DisableInverseKinematics() => RigsEnabled = false;
}
