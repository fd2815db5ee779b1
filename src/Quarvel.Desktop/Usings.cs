// Raylib has types of the same names; inside this project the engine's are meant.
global using BoundingBox = Quarvel.Engine.Graphics.BoundingBox;
global using Material = Quarvel.Engine.Graphics.Material;
global using Mesh = Quarvel.Engine.Graphics.Mesh;
global using Model = Quarvel.Engine.Graphics.Model;
