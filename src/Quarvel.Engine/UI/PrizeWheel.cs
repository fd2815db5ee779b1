using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.UI;

/// <summary>One piece of a <see cref="PrizeWheel"/>: what it shows, and how likely a spin is to stop on it.</summary>
public sealed record WheelPiece(int Index, string Label, int Amount, float Weight);

/// <summary>
/// A wheel of prizes under a fixed pointer at its top. A spin draws one piece from the world's random source in
/// proportion to the weights, turns <see cref="Disc"/> several times round for <see cref="SpinSeconds"/> of
/// real time, easing to rest with the drawn piece under the pointer, and reports once as it starts and once as
/// it ends, with that piece. A spin asked for while one runs is ignored. Piece i, unturned, stands
/// <see cref="PieceAngle"/> degrees anticlockwise from the top.
/// </summary>
public sealed class PrizeWheel : Script
{
    private const int FullTurns = 5;

    // How far from a piece's middle the wheel may come to rest, as a share of the piece, so stops vary.
    private const float RestSpread = 0.2f;

    public required Rect Disc;
    public required IReadOnlyList<WheelPiece> Pieces;
    public float SpinSeconds = 4f;

    private double _startedAt;
    private float _from;
    private float _to;
    private WheelPiece? _drawn;
    private int _lastPiece;

    public event Action? SpinStarted;
    public event Action<WheelPiece>? SpinEnded;

    /// <summary>Raised each time a piece boundary passes the pointer, for a ticking sound.</summary>
    public event Action? Ticked;

    public bool IsSpinning => _drawn is not null;

    public float PieceAngle(int index) => index * 360f / Pieces.Count;

    /// <summary>The piece under the pointer now.</summary>
    public int PieceAtPointer
    {
        get
        {
            var step = 360f / Pieces.Count;
            var turned = Mod(-Disc.Rotation + step / 2, 360f);
            return (int)(turned / step) % Pieces.Count;
        }
    }

    public void Spin()
    {
        if (IsSpinning || Pieces.Count == 0)
            return;
        _drawn = Draw();
        var step = 360f / Pieces.Count;
        var rest =
            PieceAngle(_drawn.Index)
            + ((float)World.Random.NextDouble() * 2 - 1) * RestSpread * step;
        _from = Disc.Rotation;
        // Clockwise, several turns, to the angle that brings the piece under the pointer.
        var turned = _from - 360f * FullTurns;
        _to = turned - Mod(turned + rest, 360f);
        _startedAt = World.Time.RealNow;
        _lastPiece = PieceAtPointer;
        SpinStarted?.Invoke();
    }

    protected override void OnFrame()
    {
        if (_drawn is not { } drawn)
            return;
        var t =
            SpinSeconds <= 0
                ? 1f
                : (float)Math.Clamp((World.Time.RealNow - _startedAt) / SpinSeconds, 0, 1);
        var eased = 1 - MathF.Pow(1 - t, 3);
        Disc.Rotation = _from + (_to - _from) * eased;
        var piece = PieceAtPointer;
        if (piece != _lastPiece)
        {
            _lastPiece = piece;
            Ticked?.Invoke();
        }
        if (t < 1)
            return;
        _drawn = null;
        SpinEnded?.Invoke(drawn);
    }

    private WheelPiece Draw()
    {
        var total = Pieces.Sum(p => Math.Max(0, p.Weight));
        var roll = World.Random.NextDouble() * total;
        foreach (var piece in Pieces)
        {
            roll -= Math.Max(0, piece.Weight);
            if (roll < 0)
                return piece;
        }
        return Pieces[^1];
    }

    private static float Mod(float value, float by) => ((value % by) + by) % by;
}
