global using System.Numerics;
global using MessagePack;
