using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.BossSystem;

/// <summary>A boss's health bar and a heart per life, fed by its health's events.</summary>
public sealed class UIBossHP : Script
{
    public required Image _slider;
    public List<SceneObject> _hearts = [];

    /// <summary>Fills the bar to a share of the life, from 0 to 1.</summary>
    public void SetMaxHealth(float health) => _slider.Fill = Math.Clamp(health, 0f, 1f);

    public void SetHearts(int lives)
    {
        for (var i = 0; i < _hearts.Count; i++)
            _hearts[i].SetActive(i < lives);
    }
}
