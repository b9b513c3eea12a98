/*
 * Passes arguments and console output to DevTools.Run, whose result becomes the exit code.
 */
using Tarvo.DevTools;

return DevTools.Run(args, Console.Out);
