global using System.Numerics;
global using MessagePack;
global using ZoBackend.ZoBridge;
global using ZoBridge;
global using ZoCore.Data;
global using ZoCore.Event;
global using ZoCore.Numerics;
global using ZoCore.Utils;
