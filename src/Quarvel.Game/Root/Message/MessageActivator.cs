using Quarvel.Engine.Animation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Message;

/// <summary>A character's talk zone: walking in opens the character's dialogue, once.</summary>
public sealed class MessageActivator : Script
{
    /// <summary>The key handed over at the end, or the quest line started when <see cref="actvateMission"/>.</summary>
    public int _messageID { get; set; }
    public string[] _message { get; set; } = [];
    public string _npcName = "John";
    public Animator? AnimatorChar;
    public bool actvateMission;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player")
            World.Objects.Find<MessageManager>()?.StartDialogue(this);
    }
}
