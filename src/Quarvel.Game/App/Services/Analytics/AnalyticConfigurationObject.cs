namespace Quarvel.App.Services.Analytic;

/// <summary>The analytics settings as the game ships them; the local service needs none.</summary>
public sealed class AnalyticConfigurationObject;
