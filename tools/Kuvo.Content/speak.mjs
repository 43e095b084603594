// Speaks a JSON array of texts from the standard input with the voice, pitch, pitch range and words a minute
// named on the command line, and answers with a JSON array of { pcm (base64, 16 bits), rate, phonemes }.
// A fifth number lifts the last word to that pitch, as a question rises.
import { text } from 'node:stream/consumers';
import load from '@echogarden/espeak-ng-emscripten';

const texts = JSON.parse(await text(process.stdin));
const [voice, pitch, range, wordsPerMinute, lastWordPitch] = process.argv.slice(2);
const speaker = await new (await load()).eSpeakNGWorker();
if (speaker.set_voice(voice) !== 0) throw new Error(`There is no voice ${voice}.`);
speaker.set_pitch(Number(pitch));
speaker.set_range(Number(range));
speaker.set_rate(Number(wordsPerMinute));

// Inline [[phonemes]] are spoken as they stand, but a transcription would spell out their brackets.
const transcribe = (part) => part.startsWith('[[') ? part : speaker.synthesize_ipa(part).ipa.replaceAll('_', '').replaceAll('\n', ' ').trim();

const results = texts.map((line) => {
  const chunks = [];
  // The voice takes "\x01" with a number and "P" within a text as a new pitch from there on.
  const said = lastWordPitch ? line.replace(/(\S+)\s*$/, `\x01${Number(lastWordPitch)}P $1`) : line;
  speaker.synthesize(said, (samples) => {
    if (samples) chunks.push(Buffer.from(samples.buffer));
  });
  const phonemes = line.split(/(\[\[.*?\]\])/).filter((part) => /\p{L}|\d/u.test(part)).map(transcribe).join(' ');
  return { pcm: Buffer.concat(chunks).toString('base64'), rate: speaker.get_samplerate(), phonemes };
});
process.stdout.write(JSON.stringify(results));
