using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>A voice line that plays on most showings, and never on two in a row, across every carrier.</summary>
public sealed class PlayLineEnabled : Script
{
    private const int Silent = 80;

    public AudioSource? m_source;

    /// <summary>1 right after a line played anywhere.</summary>
    public static int Ctype
    {
        get => Slot.Ctype;
        set => Slot.Ctype = value;
    }

    protected override void OnEnable()
    {
        var r = World.Random.Next(1, 200);
        if (r <= Silent || Ctype == 1)
        {
            Ctype = 0;
            return;
        }
        m_source?.Play();
        Ctype = 1;
    }

    private static Line Slot => Engine.World.Running.State.Get<Line>();

    private sealed class Line
    {
        public int Ctype;
    }
}
