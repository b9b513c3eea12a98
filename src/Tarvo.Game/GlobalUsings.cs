global using System.Numerics;
global using MessagePack;
global using ZoServer.Actors;
