using Quarvel.App.Services.Level;
using Quarvel.Platform.Backend;

namespace Quarvel.Installers;

/// <summary>What the content hands the composition root: the backend's shipped data and the campaign's levels.</summary>
public sealed record GameSetup(BackendContent Backend, LevelSelectorScriptable Levels);
