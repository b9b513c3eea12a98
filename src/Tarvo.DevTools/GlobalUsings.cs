global using System.Collections.Concurrent;
global using ZoCore.Utils;
