global using Tarvo.TestKit;
global using ZoBackend.ZoBridge;
global using ZoCore.Utils;
global using ZoServer.Ai;
global using ZoServer.Data;
global using ZoServer.Simulation;
global using ZoServer.World;
