global using System.Numerics;
global using Tarvo.Engine;
global using static Tarvo.Art.Shapes;
