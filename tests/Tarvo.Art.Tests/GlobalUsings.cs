global using System.Text.RegularExpressions;
global using Tarvo.Art;
global using Tarvo.Engine;
global using Tarvo.TestKit;
global using ZoClient;
global using ZoClient.Display;
global using ZoClient.Interaction;
global using ZoServer.Data;
