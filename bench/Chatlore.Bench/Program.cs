// Ends the process with exit code 0 and does nothing else.
return 0;
