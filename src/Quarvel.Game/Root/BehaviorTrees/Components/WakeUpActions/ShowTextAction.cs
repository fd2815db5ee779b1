using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;

namespace Quarvel.Root.BehaviorTrees.Components.WakeUpActions;

/// <summary>
/// Shows texts in groups: each group its delay after the group before it. Texts whose delays are within 0.01 of
/// each other show together. The list is used up, so a second run shows nothing.
/// </summary>
public sealed class ShowTextAction : WakeUpAction
{
    private const float Together = 0.01f;

    /// <summary>A text to show, and how long after the previous group.</summary>
    public sealed record TextConfig(Label text, string message, float initialDelay);

    public List<TextConfig> _textConfigs = [];

    public override void Execute() => Run(Show());

    private IEnumerable<Wait> Show()
    {
        while (_textConfigs.Count > 0)
        {
            _textConfigs = [.. _textConfigs.OrderBy(c => c.initialDelay)];
            var first = _textConfigs[0].initialDelay;
            yield return Wait.Seconds(first);
            foreach (var config in _textConfigs.ToList())
            {
                if (MathF.Abs(config.initialDelay - first) >= Together)
                    continue;
                config.text.Text = config.message;
                _textConfigs.Remove(config);
            }
            yield return Wait.NextFrame;
        }
    }
}
