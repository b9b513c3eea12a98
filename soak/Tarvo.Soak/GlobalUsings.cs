global using System.Diagnostics;
global using System.Numerics;
global using Tarvo.TestHost;
global using Tarvo.TestKit;
global using ZoBridge;
global using ZoServer.Actors;
global using ZoServer.Data;
global using ZoServer.Simulation;
global using static ZoServer.Actors.ZoMessageType;
