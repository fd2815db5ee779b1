using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Quarvel.Engine.Tests")]
